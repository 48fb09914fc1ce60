using System.Globalization;
using System.Reflection;
using Platform.Logging;

namespace Platform.Debugging;

/// <summary>
/// One entry of the debug console, read off an option container: a public method without
/// arguments that returns nothing is an action, a public float property with a getter and a
/// setter is a number. What the container does when it is run or set is its own business; a
/// container that throws is logged and the console goes on.
/// </summary>
public sealed class ConsoleOption
{
    private readonly Action? _run;
    private readonly Func<float>? _get;
    private readonly Action<float>? _set;

    private ConsoleOption(object container, string memberName, ConsoleOptionKind kind, ConsoleOptionAttribute? look,
        Action? run, Func<float>? get, Action<float>? set)
    {
        Container = container;
        MemberName = memberName;
        Kind = kind;
        Name = look?.Name ?? memberName;
        Step = look?.Step is float step && step > 0f && float.IsFinite(step) ? step : 1f;
        Min = look?.Min ?? float.NegativeInfinity;
        Max = look?.Max ?? float.PositiveInfinity;
        Confirm = look?.Confirm;
        _run = run;
        _get = get;
        _set = set;
    }

    public object Container { get; }

    /// <summary>The method's or property's name in code.</summary>
    public string MemberName { get; }

    /// <summary>The caption shown.</summary>
    public string Name { get; }

    public ConsoleOptionKind Kind { get; }

    public float Step { get; }

    public float Min { get; }

    public float Max { get; }

    /// <summary>Set when the action asks for a second press.</summary>
    public string? Confirm { get; }

    /// <summary>Runs the action; false (and an error in the log) when it threw or the option is a number.</summary>
    public bool Run()
    {
        if (_run is null)
            return false;
        try
        {
            _run();
            return true;
        }
        catch (Exception e)
        {
            Debug.LogError($"Debug console: {Name} failed: {e.GetType().Name}: {e.Message}");
            return false;
        }
    }

    /// <summary>The number as the container reports it now; NaN when it cannot be read.</summary>
    public float Read()
    {
        if (_get is null)
            return float.NaN;
        try
        {
            return _get();
        }
        catch (Exception e)
        {
            Debug.LogError($"Debug console: {Name} cannot be read: {e.GetType().Name}: {e.Message}");
            return float.NaN;
        }
    }

    /// <summary>Hands the container <paramref name="value"/>, held within the option's range; false when it threw or is not a number.</summary>
    public bool Write(float value)
    {
        if (_set is null || !float.IsFinite(value))
            return false;
        try
        {
            _set(MathF.Max(Min, MathF.Min(Max, value)));
            return true;
        }
        catch (Exception e)
        {
            Debug.LogError($"Debug console: {Name} refused {value.ToString(CultureInfo.InvariantCulture)}: {e.GetType().Name}: {e.Message}");
            return false;
        }
    }

    /// <summary>The options of <paramref name="container"/>: its actions, then its numbers, each in the order the type declares them.</summary>
    internal static List<ConsoleOption> Of(object container)
    {
        const BindingFlags Own = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        var type = container.GetType();
        var options = new List<ConsoleOption>();
        foreach (var method in type.GetMethods(Own).OrderBy(static m => m.MetadataToken))
        {
            if (method.IsSpecialName || method.IsGenericMethodDefinition || method.ReturnType != typeof(void) || method.GetParameters().Length > 0)
                continue;
            var run = method.CreateDelegate<Action>(container);
            options.Add(new ConsoleOption(container, method.Name, ConsoleOptionKind.Action, method.GetCustomAttribute<ConsoleOptionAttribute>(), run, null, null));
        }
        foreach (var property in type.GetProperties(Own).OrderBy(static p => p.MetadataToken))
        {
            if (property.PropertyType != typeof(float) || property.GetIndexParameters().Length > 0
                || property.GetMethod is not { IsPublic: true } getter || property.SetMethod is not { IsPublic: true } setter)
                continue;
            options.Add(new ConsoleOption(container, property.Name, ConsoleOptionKind.Number, property.GetCustomAttribute<ConsoleOptionAttribute>(),
                null, getter.CreateDelegate<Func<float>>(container), setter.CreateDelegate<Action<float>>(container)));
        }
        return options;
    }
}
