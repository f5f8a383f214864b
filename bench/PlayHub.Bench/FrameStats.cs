namespace PlayHub.Bench;

/// <summary>Frame times in milliseconds and what they add up to; sized up front so recording allocates nothing.</summary>
public sealed class FrameStats(int frames)
{
    readonly List<double> ms = new(frames);

    public void Add(double milliseconds) => ms.Add(milliseconds);

    public int Count => ms.Count;

    public double Mean => ms.Average();

    public double Percentile(double p)
    {
        var sorted = ms.Order().ToArray();
        return sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
    }

    public string Summary() => $"mean {Mean:F2} ms, median {Percentile(0.5):F2} ms, p95 {Percentile(0.95):F2} ms, max {Percentile(1):F2} ms over {ms.Count} frames";
}
