using System.Reflection;
using Platform.Logging;
using Platform.Objects;

namespace TolvaSDK;

/// <summary>Delivers the desktop controller's answers, once a frame, by name to the client object.</summary>
internal sealed class TelemetryAnswerPump : Behaviour
{
    public DesktopTelemetryController? Source { get; set; }

    protected override void Update()
    {
        while (Source is not null && Source.TryTakeAnswer(out var answer))
            Deliver(answer.Method, answer.Argument);
    }

    private static void Deliver(string method, string argument)
    {
        var target = GameObject.Find(DesktopTelemetryController.ClientObjectName);
        if (target is null)
        {
            Debug.LogWarning($"(Tolva) no '{DesktopTelemetryController.ClientObjectName}' object to take {method}");
            return;
        }
        foreach (var component in target.GetComponents<Behaviour>())
        {
            var call = component.GetType().GetMethod(method, BindingFlags.Instance | BindingFlags.Public, [typeof(string)]);
            call?.Invoke(component, [argument]);
        }
    }
}
