using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Platform.Hosting;
using Platform.UI;

namespace Platform.Objects;

/// <summary>
/// Copies a live object tree: every object with its name, active flag, layer, tag and placement,
/// every component with its field values, every child. The copy is built in one build scope, so
/// its hooks run once all values are in place, as for a template.
/// What a field copy means:
/// <list type="bullet">
/// <item>references to objects and components of the copied tree point to their copies; references outside it are kept;</item>
/// <item>lists and arrays are new ones holding the copied items;</item>
/// <item>a component's own parts (read-only fields holding plain objects, such as modules) stay the copy's own, with the source part's fields copied in;</item>
/// <item>other objects a field points to (materials, meshes, textures, templates, data assets) are shared, as assets are;</item>
/// <item>subscriptions (delegates), other containers (queues, sets, dictionaries) and fields marked <see cref="NonSerializedAttribute"/> are the source's runtime state: the copy keeps its own fresh ones.</item>
/// </list>
/// </summary>
internal static class ObjectCloner
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Reflection metadata only, the same for every world.
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    /// <param name="original">The live object to copy; a destroyed one is refused.</param>
    /// <param name="parent">Where the copy goes; none keeps the original's world placement at the root.</param>
    /// <param name="map">Filled with each source object and component and its copy, for callers that want a counterpart.</param>
    public static GameObject Clone(GameObject original, Transform? parent, Dictionary<EngineObject, EngineObject>? map = null)
    {
        if (original.IsDestroyed)
            throw new ArgumentException($"'{original.name}' has been destroyed and cannot be cloned.", nameof(original));
        var world = World.Current;
        map ??= new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var components = new List<(Component Source, Component Copy)>();
        world.BeginBuild();
        try
        {
            // The copy joins its parent only once it is whole: a parent inside the original's own
            // tree would otherwise hold the copy while the tree is being read, and copy it again.
            var root = CopyTree(original, null, map, components);
            root.name = original.name + "(Clone)";
            if (parent is null)
                root.transform.SetPositionAndRotation(original.transform.position, original.transform.rotation);
            else
                root.transform.SetParent(parent, false);
            foreach (var (source, copy) in components)
                CopyComponent(source, copy, map);
            return root;
        }
        finally
        {
            world.EndBuild();
        }
    }

    private static GameObject CopyTree(GameObject source, Transform? parent, Dictionary<EngineObject, EngineObject> map, List<(Component, Component)> components)
    {
        var copy = new GameObject(source.name) { layer = source.layer, tag = source.tag };
        map[source] = copy;
        map[source.transform] = copy.transform;
        if (parent is not null)
            copy.transform.SetParent(parent, false);
        var from = source.transform;
        copy.transform.SetLocalPositionAndRotation(from.localPosition, from.localRotation);
        copy.transform.localScale = from.localScale;
        copy.SetActive(source.activeSelf);
        foreach (var component in source.Components)
        {
            if (component is Transform || component.IsDestroyed || component.IsDestroyPending)
                continue;
            var made = NewComponent(component.GetType());
            copy.AddComponentInstance(made);
            map[component] = made;
            components.Add((component, made));
        }
        foreach (var child in from.Children)
            if (!child.IsDestroyPending && !child.gameObject.IsDestroyPending)
                CopyTree(child.gameObject, copy.transform, map, components);
        return copy;
    }

    private static Component NewComponent(Type type)
    {
        if (type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is null)
            throw new InvalidOperationException($"{type.Name} has no constructor without arguments, so a live object holding it cannot be cloned.");
        return (Component)Activator.CreateInstance(type, nonPublic: true)!;
    }

    private static void CopyComponent(Component source, Component copy, Dictionary<EngineObject, EngineObject> map)
    {
        if (source is RectTransform layout)
        {
            ((RectTransform)copy).CopyLayoutFrom(layout);
            return;
        }
        if (source is Behaviour behaviour)
            ((Behaviour)copy).enabled = behaviour.enabled;
        for (var type = source.GetType(); type != typeof(Behaviour) && type != typeof(Component); type = type.BaseType!)
            CopyFields(type, source, copy, map, 0);
    }

    private static void CopyFields(Type type, object source, object copy, Dictionary<EngineObject, EngineObject> map, int depth)
    {
        foreach (var field in FieldsByType.GetOrAdd(type, CopiedFields))
        {
            var value = field.GetValue(source);
            if (!field.IsInitOnly)
            {
                if (!IsRuntimeContainer(value))
                    field.SetValue(copy, CopyValue(value, map));
                continue;
            }
            var own = field.GetValue(copy);
            if (own is null || value is null || own is EngineObject || own.GetType() != value.GetType())
                continue;
            if (own is IList list && !own.GetType().IsArray)
                Refill(list, (IList)value, map);
            else if (!field.FieldType.IsValueType && value is not ICollection && value is not string && depth < 8)
                CopyPart(own.GetType(), value, own, map, depth + 1);
        }
    }

    private static void CopyPart(Type type, object source, object copy, Dictionary<EngineObject, EngineObject> map, int depth)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            CopyFields(t, source, copy, map, depth);
    }

    private static FieldInfo[] CopiedFields(Type type) =>
        type.GetFields(Declared)
            .Where(f => !f.IsDefined(typeof(NonSerializedAttribute)) && !typeof(Delegate).IsAssignableFrom(f.FieldType) && !f.IsLiteral)
            .ToArray();

    // Queues, sets and dictionaries hold what the source is doing now (bills on a strip, pooled items), not how it is set up.
    private static bool IsRuntimeContainer(object? value) => value is ICollection and not IList;

    private static object? CopyValue(object? value, Dictionary<EngineObject, EngineObject> map)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject engineObject:
                return map.TryGetValue(engineObject, out var copy) ? copy : engineObject;
            case Array array:
            {
                var copied = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                if (!IsDelegateList(array.GetType().GetElementType()!))
                    for (var i = 0; i < array.Length; i++)
                        copied.SetValue(CopyValue(array.GetValue(i), map), i);
                return copied;
            }
            case IList list when list.GetType().IsGenericType && list.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copied = (IList)Activator.CreateInstance(list.GetType(), list.Count)!;
                Refill(copied, list, map);
                return copied;
            }
            default:
                return value;
        }
    }

    private static void Refill(IList target, IList source, Dictionary<EngineObject, EngineObject> map)
    {
        var items = target.GetType().IsGenericType ? target.GetType().GetGenericArguments()[0] : typeof(object);
        if (IsDelegateList(items))
            return;
        target.Clear();
        foreach (var item in source)
            target.Add(CopyValue(item, map));
    }

    private static bool IsDelegateList(Type itemType) => typeof(Delegate).IsAssignableFrom(itemType);
}
