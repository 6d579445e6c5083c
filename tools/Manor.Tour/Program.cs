using Manor.Tour;

const string Usage = """
    usage: Manor.Tour shots DIR [--width PIXELS] [LEG...]   one PNG for each stop, of every leg or of those named
    """;

try
{
    switch (args)
    {
        case ["shots", var folder, "--width", var text, .. var legs] when int.TryParse(text, out var width) && width > 0:
            Shots.Take(folder, width, legs);
            return 0;
        case ["shots", var folder, .. var legs]:
            Shots.Take(folder, Shots.UsualWidth, legs);
            return 0;
        default:
            Console.Error.WriteLine(Usage);
            return 2;
    }
}
catch (PlayException failure)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}
