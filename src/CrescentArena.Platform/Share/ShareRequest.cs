namespace CrescentArena.Platform.Share;

/// <summary>
/// What is handed to the share chooser: an action, a file by its URI, its type, a text to go with it (kept
/// in the record of requests) and the chooser's title (its own when empty).
/// </summary>
public sealed record ShareRequest(string Action, string StreamUri, string Type, string Text = "", string ChooserTitle = "")
{
    /// <summary>Sending one item to another application.</summary>
    public const string ActionSend = "send";

    /// <summary>The local file the stream URI points to, or null when it is not a file URI.</summary>
    public string? LocalPath => FileUri.ToPath(StreamUri);
}
