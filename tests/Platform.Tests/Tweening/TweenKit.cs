using Platform.Logging;
using Platform.Tweening;

namespace Platform.Tests.Tweening;

/// <summary>Shared moves of the tween tests: a linear tween of a box, running the host, catching log lines.</summary>
internal static class TweenKit
{
    public static Tweener<float> Linear(Box box, float end, float duration) =>
        Tweens.To(() => box.Value, v => box.Value = v, end, duration).SetEase(Ease.Linear);

    /// <summary>Runs frames of 0.1 s.</summary>
    public static void Run(HostFixture f, float seconds) => f.Host.RunFor(seconds, 0.1f);

    /// <summary>Collects the texts of log lines of the given kinds from now on.</summary>
    public static List<string> Messages(HostFixture f, params LogType[] kinds)
    {
        var texts = new List<string>();
        f.Host.World.Log.MessageReceived += (text, _, kind) =>
        {
            if (kinds.Contains(kind))
                texts.Add(text);
        };
        return texts;
    }
}
