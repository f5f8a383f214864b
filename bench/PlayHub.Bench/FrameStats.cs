namespace PlayHub.Bench;

/// <summary>A value a frame (its time in milliseconds, or its bytes) and what they add up to; sized up front so recording allocates nothing.</summary>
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

    /// <summary>The sum of the values above <paramref name="floor"/>.</summary>
    public double SumOver(double floor)
    {
        var sum = 0.0;
        foreach (var v in ms)
            if (v > floor) sum += v;
        return sum;
    }

    public string Summary() => $"mean {Mean:F2} ms, median {Percentile(0.5):F2} ms, p95 {Percentile(0.95):F2} ms, max {Percentile(1):F2} ms over {ms.Count} frames";
}
