/*
 * Walks the tour's play legs once, on first use of OfTheTour, and keeps samples of the frames that
 * pass, which later callers share. Keep sorts them into requests and answers by name, and Pick
 * draws one from such a collection.
 */
namespace Manor.Tour.Soak;

/// <summary>Frames of real play, by the name of their answer.</summary>
public sealed class Recording
{
    private const int MostOfAKind = 12;

    private static readonly Lazy<Recording> Tour = new(RecordTheTour);

    public static Recording OfTheTour => Tour.Value;

    public SortedDictionary<string, List<string>> Requests { get; } = new(StringComparer.Ordinal);
    public SortedDictionary<string, List<string>> Answers { get; } = new(StringComparer.Ordinal);

    /// <summary>Each kind is as likely as any other, however rare it is in play.</summary>
    internal static string Pick(List<KeyValuePair<string, List<string>>> kinds, Random random)
    {
        // Draws the kind before the frame: with 12 frames of one kind and 1 of another, each kind
        // still has an even chance. Neither list may be empty.
        var frames = kinds[random.Next(kinds.Count)].Value;
        return frames[random.Next(frames.Count)];
    }

    private static Recording RecordTheTour()
    {
        var recording = new Recording();
        foreach (var leg in Leg.All.Where(leg => leg.IsPlay))
        {
            leg.Walk(_ => { }, world => world.Network.Eavesdropper = recording.Keep);
        }

        return recording;
    }

    private void Keep(string frame, bool isRequest)
    {
        var tree = WireJson.Parse(frame);
        var (kinds, name) = isRequest ? (Requests, $"{tree["c"]}_{tree["a"]}") : (Answers, $"{tree["ext"]}");
        kinds.TryAdd(name, []);
        // Keeps the first 12 distinct texts of a kind. A new kind's list is empty, so its first
        // frame always goes in.
        if (kinds[name].Count < MostOfAKind && !kinds[name].Contains(frame))
        {
            kinds[name].Add(frame);
        }
    }
}
