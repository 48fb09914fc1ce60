using System.Collections.Concurrent;
using System.Reflection;
using Platform.Logging;
using Platform.Objects;

namespace Platform.Messaging;

/// <summary>
/// Calls by name into scene objects, the way outside code (a platform bridge, a callback thread)
/// reaches the game: <see cref="SendMessage"/> may be called from any thread; the call runs on the
/// main thread at the start of the next frame, on every behaviour of the first active object of
/// that name that has an instance method of that name taking one string, or nothing. Code on
/// other threads has no current world, so it keeps the bus it took from <c>World.Messages</c>.
/// </summary>
public sealed class MessageBus
{
    private const BindingFlags Lookup = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly ConcurrentQueue<(string ObjectName, string MethodName, string Argument)> _pending = new();
    private readonly Dictionary<(Type, string), MethodInfo?> _methods = new();
    private readonly ObjectLifecycle _lifecycle;
    private readonly Logger _log;

    internal MessageBus(ObjectLifecycle lifecycle, Logger log)
    {
        _lifecycle = lifecycle;
        _log = log;
    }

    /// <summary>Queues a call of <paramref name="methodName"/>(<paramref name="argument"/>) on the object named <paramref name="objectName"/>.</summary>
    public void SendMessage(string objectName, string methodName, string? argument = null) =>
        _pending.Enqueue((objectName, methodName, argument ?? ""));

    /// <summary>Delivers what was queued before this frame; called once a frame by the host, right after input.</summary>
    internal void DeliverPending()
    {
        for (var n = _pending.Count; n > 0 && _pending.TryDequeue(out var message); n--)
            Deliver(message.ObjectName, message.MethodName, message.Argument);
    }

    private void Deliver(string objectName, string methodName, string argument)
    {
        var target = _lifecycle.FindRootOrAny(objectName);
        if (target is null)
        {
            _log.Write(LogType.Warning, $"SendMessage {methodName}: no active object is named '{objectName}'.");
            return;
        }
        var received = false;
        foreach (var component in target.Components.ToArray())
        {
            if (component is not Behaviour behaviour || behaviour.IsDestroyed || MethodOf(behaviour.GetType(), methodName) is not { } method)
                continue;
            received = true;
            try
            {
                method.Invoke(behaviour, method.GetParameters().Length == 1 ? [argument] : null);
            }
            catch (TargetInvocationException e) when (e.InnerException is { } inner)
            {
                _log.Write(LogType.Exception, $"SendMessage {objectName}.{methodName} failed: {inner.GetType().Name}: {inner.Message}", inner.StackTrace ?? "");
            }
        }
        if (!received)
            _log.Write(LogType.Warning, $"SendMessage {methodName} has no receiver on '{objectName}'.");
    }

    /// <summary>The most derived method of that name taking one string (preferred) or nothing; looked up once per type.</summary>
    private MethodInfo? MethodOf(Type type, string name)
    {
        if (_methods.TryGetValue((type, name), out var cached))
            return cached;
        MethodInfo? found = null;
        for (var t = type; t is not null && found is null && t != typeof(Behaviour); t = t.BaseType)
            found = t.GetMethod(name, Lookup, [typeof(string)]) ?? t.GetMethod(name, Lookup, Type.EmptyTypes);
        _methods[(type, name)] = found;
        return found;
    }
}
