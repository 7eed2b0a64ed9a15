namespace CrescentArena.Platform.Scenes;

/// <summary>The frame and contact calls a behaviour type overrides; loops skip the empty base methods.</summary>
[Flags]
internal enum BehaviourCalls
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    TriggerEnter = 4,
    TriggerStay = 8,
    TriggerExit = 16,
    CollisionEnter = 32,
}
