/*
 * Turns lifecycle callbacks into "Label.Method" strings, so a test can assert call order by
 * comparing lists. A test sets Journal, Label and SequenceOnStart before spawning the object.
 */
using System.Collections;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.Tests.Scenes;

/// <summary>Writes every lifecycle call it gets into a shared journal.</summary>
internal sealed class Recorder : Behaviour
{
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "";

    /// <summary>
    /// A factory rather than an enumerator, so the sequence is created only when Start runs.
    /// </summary>
    public Func<IEnumerator>? SequenceOnStart { get; set; }

    protected internal override void Awake() => Journal.Add($"{Label}.Awake");

    protected internal override void OnEnable() => Journal.Add($"{Label}.OnEnable");

    protected internal override void Start()
    {
        // Logged before the sequence is started, because its first step runs at once and may write
        // to the same journal.
        Journal.Add($"{Label}.Start");
        if (SequenceOnStart is not null)
            StartSequence(SequenceOnStart());
    }

    protected internal override void Update() => Journal.Add($"{Label}.Update");

    protected internal override void LateUpdate() => Journal.Add($"{Label}.LateUpdate");

    protected internal override void OnDisable() => Journal.Add($"{Label}.OnDisable");

    protected internal override void OnDestroy() => Journal.Add($"{Label}.OnDestroy");
}
