using System.Runtime;

namespace CrescentArena.Platform.Hosting;

/// <summary>
/// Keeps garbage-collection pauses short in a running game. A young collection copies whatever is still
/// alive, so left to itself the runtime waits until megabytes of skill effects have piled up and then stops
/// a frame for 10–20 ms. Instead, once the first frame of a new scene has built its contents, one full
/// collection moves the scene's long-lived objects out of the young generations; after that a young
/// collection runs between frames whenever a little has been allocated since the last, every other one
/// taking the middle generation too, so each copies only a few frames' survivors. The oldest generation is
/// left to background collections.
/// </summary>
public sealed class GarbagePacer
{
    /// <summary>Bytes allocated between two young collections.</summary>
    public const long YoungBudgetBytes = 64 * 1024;

    private readonly Engine _engine;
    private long _allocatedAtLast;
    private int _youngCollections;
    private int _loadedAtFrame;

    /// <summary>Paces collections for an engine; the world it holds now counts as a scene just loaded.</summary>
    public GarbagePacer(Engine engine)
    {
        _engine = engine;
        _loadedAtFrame = engine.Time.FrameCount;
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        engine.Scenes.Loaded += _ => _loadedAtFrame = engine.Time.FrameCount;
    }

    /// <summary>Runs between frames.</summary>
    public void AfterFrame()
    {
        if (_loadedAtFrame >= 0 && _engine.Time.FrameCount > _loadedAtFrame)
        {
            _loadedAtFrame = -1;
            GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        }
        else if (GC.GetTotalAllocatedBytes() - _allocatedAtLast >= YoungBudgetBytes)
        {
            var generation = ++_youngCollections % 2 == 0 ? 1 : 0;
            GC.Collect(generation, GCCollectionMode.Forced, blocking: true, compacting: false);
        }
        else
        {
            return;
        }
        _allocatedAtLast = GC.GetTotalAllocatedBytes();
    }
}
