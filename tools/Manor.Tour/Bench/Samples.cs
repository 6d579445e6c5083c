/*
 * Collects numbers and answers percentiles by nearest rank, sorting the list in place at each
 * query.
 */
namespace Manor.Tour.Bench;

/// <summary>Measurements of one kind.</summary>
internal sealed class Samples
{
    private readonly List<double> values = [];

    public int Count => values.Count;
    public double Median => Percentile(50);
    public double Worst => Percentile(100);

    public void Add(double value)
    {
        lock (values)
        {
            values.Add(value);
        }
    }

    public double Percentile(double percent)
    {
        values.Sort();
        // Of four values the median is index 2 - 1 = 1, the second smallest, with no averaging.
        return values.Count == 0 ? double.NaN : values[Math.Max(0, (int)Math.Ceiling(values.Count * percent / 100) - 1)];
    }
}
