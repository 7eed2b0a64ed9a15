using System.Diagnostics;
using CrescentArena.Platform.Hosting;

namespace CrescentArena.Platform.Device;

/// <summary>
/// Screen captures into files, taken once the frame has been drawn. Each is written to a temporary
/// file beside its destination and renamed over it, so the destination holds either the old picture
/// or the whole new one, and a failure (an unwritable folder, a full disk) leaves it as it was.
/// </summary>
public sealed class ScreenCapture
{
    private readonly Engine _engine;
    private readonly List<CaptureJob> _pending = [];

    internal ScreenCapture(Engine engine) => _engine = engine;

    /// <summary>The window's renderer; null when headless, where a capture fails.</summary>
    public IScreenCapturer? Capturer { get; set; }

    /// <summary>Captures the next frame drawn into a PNG at <paramref name="path"/>.</summary>
    public CaptureJob Capture(string path, int sizeFactor = 1)
    {
        var job = new CaptureJob(path, Math.Max(1, sizeFactor));
        _pending.Add(job);
        return job;
    }

    /// <summary>Takes the captures asked for; called by the engine after the frame was drawn.</summary>
    internal void Serve()
    {
        if (_pending.Count == 0)
            return;
        var jobs = _pending.ToArray();
        _pending.Clear();
        foreach (var job in jobs)
        {
            var started = Stopwatch.GetTimestamp();
            var problem = Write(job);
            if (problem is not null)
                _engine.Log.Warn($"capture: {job.Path} was not written ({problem})");
            else
                _engine.Log.Info($"capture: {job.Path} written at {job.SizeFactor}x in {Stopwatch.GetElapsedTime(started).TotalMilliseconds:F0} ms");
            job.Finish(problem);
        }
    }

    private string? Write(CaptureJob job)
    {
        if (Capturer is null)
            return "there is no window to capture";
        var partial = job.Path + ".partial";
        try
        {
            if (Path.GetDirectoryName(job.Path) is { Length: > 0 } folder)
                Directory.CreateDirectory(folder);
            string? problem;
            using (var file = new FileStream(partial, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                problem = Capturer.Capture(file, job.SizeFactor);
                if (problem is null)
                    file.Flush(flushToDisk: true);
            }
            if (problem is null)
                File.Move(partial, job.Path, overwrite: true);
            else
                TryDelete(partial);
            return problem;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TryDelete(partial);
            return ex.Message;
        }
        catch (Exception ex)
        {
            // A fault of the renderer's own: said as one, and the game goes on without the picture.
            _engine.Log.Error($"capture: drawing {job.Path} failed: {ex}");
            TryDelete(partial);
            return ex.Message;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Nothing was left there, or the folder refuses even that.
        }
    }
}
