using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Match;

/// <summary>Names the contents of the object it sits on: an environment proxy's decoration block, or a skill effect's damage parts.</summary>
public sealed class GetContent : Component
{
    /// <summary>The one content.</summary>
    public GameObject? Content;

    /// <summary>Every content of a multi-part object.</summary>
    public GameObject[] Contents = [];
}
