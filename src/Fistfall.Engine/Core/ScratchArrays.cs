namespace Fistfall.Engine;

/// <summary>
/// Arrays lent for the length of a call and handed back, kept per thread. The runtime's shared pool trims
/// what it keeps after a garbage collection, so objects switched on and off all fight long (pooled effects,
/// sound voices, knives) would then make new arrays at a moment set by the collector; these stay.
/// </summary>
internal static class ScratchArrays<T>
{
    [ThreadStatic] private static Stack<T[]>? free;

    /// <summary>An array of at least <paramref name="length"/> elements; hand it back with <see cref="Return"/>.</summary>
    public static T[] Rent(int length)
    {
        var stack = free ??= new Stack<T[]>();
        if (stack.TryPop(out var kept) && kept.Length >= length) return kept;
        // None kept, or one too small for this call: a bigger one takes its place.
        return new T[Math.Max(16, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)length))];
    }

    /// <summary>Takes back an array from <see cref="Rent"/>, clearing the <paramref name="used"/> elements first.</summary>
    public static void Return(T[] array, int used)
    {
        Array.Clear(array, 0, used);
        (free ??= new Stack<T[]>()).Push(array);
    }
}
