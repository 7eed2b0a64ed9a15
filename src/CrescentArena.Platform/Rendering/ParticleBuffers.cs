namespace CrescentArena.Platform.Rendering;

/// <summary>
/// Particle buffers kept for reuse by every system of one world, in power-of-two sizes. Effects come and go
/// by the hundred in a match; a buffer handed back is kept however many are out, so steady play allocates none.
/// </summary>
internal sealed class ParticleBuffers
{
    private readonly List<Stack<Particle[]>> _bySize = [];

    /// <summary>A buffer of at least <paramref name="minimum"/> particles; its contents are left from its last use.</summary>
    public Particle[] Rent(int minimum)
    {
        var slot = Slot(minimum);
        while (_bySize.Count <= slot)
            _bySize.Add(new Stack<Particle[]>());
        return _bySize[slot].TryPop(out var buffer) ? buffer : new Particle[1 << slot];
    }

    /// <summary>Takes back a buffer that came from <see cref="Rent"/>.</summary>
    public void Return(Particle[] buffer) => _bySize[Slot(buffer.Length)].Push(buffer);

    private static int Slot(int size) => size <= 1 ? 0 : 32 - (int)uint.LeadingZeroCount((uint)(size - 1));
}
