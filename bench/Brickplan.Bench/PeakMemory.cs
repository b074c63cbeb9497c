namespace Brickplan.Bench;

/// <summary>The process's own high-water mark of resident memory, as the kernel keeps it.</summary>
public static class PeakMemory
{
    /// <summary>VmHWM in megabytes, or -1 where /proc does not tell it.</summary>
    public static double Megabytes()
    {
        const string status = "/proc/self/status";
        if (!File.Exists(status))
            return -1;
        string? line = File.ReadLines(status).FirstOrDefault(l => l.StartsWith("VmHWM:", StringComparison.Ordinal));
        return line is null ? -1 : long.Parse(line["VmHWM:".Length..].Trim().Split(' ')[0]) / 1024.0;
    }
}
