namespace Sprout.Replay;

/// <summary>Prints a digest on the terminal, one value a line.</summary>
internal static class DigestPrinter
{
    public static void Print(GameDigest digest)
    {
        Console.WriteLine("Digest:");
        foreach (var (key, value) in digest.Values) Console.WriteLine($"  {key,-24} {value}");
    }
}
