using Platform.Hosting;

namespace KTFerro.Utilities.Scripts;

/// <summary>Small conveniences of the template that reach other parts by name.</summary>
public static class Utilities
{
    /// <summary>The object the on-screen message holders hang from.</summary>
    public const string MessageSenderObject = "MessageSender";

    /// <summary>The operation that shows a message, taking its text.</summary>
    public const string SpawnMessageOperation = "SpawnMessage";

    /// <summary>
    /// Shows <paramref name="message"/> as an on-screen message, through a call by name at the start of
    /// the next frame. The text is only ever the message, never the name of what is called.
    /// </summary>
    public static void AlertMessage(string message) =>
        World.Current.Messages.SendMessage(MessageSenderObject, SpawnMessageOperation, message);
}
