/*
 * Turns calls on its public and private methods into text such as "12:Hit(3)", kept in arrival
 * order so that tests can compare them.
 */
using System.Globalization;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.Tests.Animation;

/// <summary>Records the key-frame events it receives, with the frame they arrived in.</summary>
internal sealed class EventProbe : Behaviour
{
    public List<string> Calls { get; } = [];

    public Action<string>? OnCall { get; set; }

    private int Frame => Engine.Time.FrameCount;

    public void Hit(int effect) => Record($"Hit({effect})");

    public void Tick(float amount) => Record($"Tick({amount.ToString(CultureInfo.InvariantCulture)})");

    public void Ping() => Record("Ping()");

    /// <summary>
    /// Throws before reaching Record, so a call leaves no entry in Calls.
    /// </summary>
    public void Boom() => throw new InvalidOperationException("boom");

    private void Say(string text) => Record($"Say({text})");

    private void Record(string call)
    {
        // The entry is stored first, so OnCall already finds it in Calls.
        Calls.Add($"{Frame}:{call}");
        OnCall?.Invoke(call);
    }
}
