using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Manor.Tour.Soak;

/// <summary>Damages a frame: cuts it short, or swaps some of its values for wrong types, nulls, huge numbers and unknown ids.</summary>
internal sealed class Vandal(Random random)
{
    private static readonly string[] WrongValues =
    [
        "null", "true", "0", "-1", "0.5", "2147483648", "-9223372036854775808", "1e39", "1e308", "99999",
        "\"\"", "\"no-such-id\"", "\"NaN\"", "\"1'; DROP TABLE players; --\"", "[]", "[null]", "[[1]]", "{}", "{\"a\":{}}",
    ];

    public string Damage(string frame)
    {
        if (random.Next(6) == 0)
        {
            return frame[..random.Next(frame.Length)];
        }

        var tree = (JContainer)WireJson.Parse(frame);
        for (var blows = random.Next(1, 4); blows > 0; blows--)
        {
            // Mostly inside the data, or the frame would seldom get past the envelope.
            var target = random.Next(8) > 0 && tree["data"] is JContainer { HasValues: true } data ? data : tree;
            var values = target.Descendants().Where(token => token is not JProperty).ToList();
            values[random.Next(values.Count)].Replace(WireJson.Parse(WrongValues[random.Next(WrongValues.Length)]));
        }

        return tree.ToString(Formatting.None);
    }
}
