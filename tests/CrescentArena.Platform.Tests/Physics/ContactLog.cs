/*
 * Records trigger and collision callbacks as text in one list, in order of arrival, so that tests
 * can compare whole sequences.
 */
using CrescentArena.Platform.Physics;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.Tests.Physics;

/// <summary>Counts the contact calls its object receives, by the other collider's object name.</summary>
internal sealed class ContactLog : Behaviour
{
    public List<string> Calls { get; } = [];

    public List<Collision> Collisions { get; } = [];

    /// <summary>
    /// Compares the full text, so "exit" and "ball" match "exit ball" but not "exit ball2".
    /// </summary>
    public int Count(string call, string other) => Calls.Count(c => c == $"{call} {other}");

    protected internal override void OnTriggerEnter(Collider other) => Calls.Add($"enter {other.GameObject.Name}");

    protected internal override void OnTriggerStay(Collider other) => Calls.Add($"stay {other.GameObject.Name}");

    protected internal override void OnTriggerExit(Collider other) => Calls.Add($"exit {other.GameObject.Name}");

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Calls.Add($"collision {collision.GameObject.Name}");
        // Kept as an object too, because the text loses the point, normal and contacts.
        Collisions.Add(collision);
    }
}
