/*
 * Exercises the log's path from fault to file. A fault is folded into one line and unfolded again,
 * a repeat filter is driven by hand with sweeps and writes, and a file log is filled with some 10
 * MB and read back. The tests share no state, but the filter's counts depend on the exact order of
 * its calls.
 */
using Manor.Desktop.Logging;
using Manor.Desktop.Network;
using Manor.Engine.Hosting;

namespace Manor.Desktop.Tests;

public sealed class LogTests
{
    // The local server's faults reach the game's log a line each, stack traces and Windows paths included.
    [Theory]
    [InlineData("plain")]
    [InlineData("two\nlines\r\nand a third")]
    [InlineData(@"C:\new\folder\")]
    [InlineData("\\n is not a break\n")]
    public void A_fault_of_several_lines_crosses_the_pipe_as_one_and_comes_back_whole(string fault)
    {
        var line = ServingRole.OneLine(fault);
        Assert.DoesNotContain('\n', line);
        // Breaks come back as \n whichever kind went in, so the \r\n case is compared after the
        // same change.
        Assert.Equal(fault.ReplaceLineEndings("\n"), ServingRole.Lines(line));
    }

    [Fact]
    public void Lines_that_take_turns_every_frame_are_written_once_and_counted_without_allocating()
    {
        var written = new List<string>();
        var holding = new List<bool>();
        var filter = new RepeatFilter((_, line) => written.Add(line), holding.Add);
        // Run before measuring, so that first writes, list growth and compilation are not counted
        // as allocations.
        RunFrames(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames(600);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(["tick", "tock"], written);

        Assert.Equal([true], holding);

        // One sweep between writes keeps a line held, as in every frame; two without a write let
        // it go. The count is 1 repeat from the first two frames plus 600.
        filter.Sweep();
        filter.Sweep();
        Assert.Equal([true, false], holding);
        filter.Write(LogLevel.Information, "tick");
        Assert.Equal(["tick", "tock", "tick (repeats: 601)", "tock (repeats: 601)", "tick"], written);
        Assert.Equal([true, false, true], holding);

        void RunFrames(int count)
        {
            for (var frame = 0; frame < count; frame++)
            {
                filter.Sweep();
                filter.Write(LogLevel.Information, "tick");
                filter.Write(LogLevel.Error, "tock");
            }
        }
    }

    [Fact]
    public void The_files_stay_within_their_cap_and_end_with_the_newest_lines()
    {
        using var folder = new TempFolder();
        var filler = new string('x', 5000);
        using (var log = new FileLog(folder.Path, echo: null, TimeProvider.System))
        {
            for (var i = 0; i < 2000; i++)
            {
                log.Write(LogLevel.Information, $"{i} {filler}");
            }

            log.Write(LogLevel.Error, """再见 {"a":1}""");
            log.Write(LogLevel.Error, """再见 {"a":1}""");
        }

        var files = new DirectoryInfo(folder.Path).GetFiles().OrderBy(file => file.Name, StringComparer.Ordinal).ToList();
        Assert.InRange(files.Sum(file => file.Length), FileLog.FileBytes, FileLog.FilesKept * (FileLog.FileBytes + 2 * filler.Length));
        // The second equal line shows only as a count, on disk once the log is disposed.
        Assert.EndsWith("""[Error] 再见 {"a":1} (repeats: 1)""", File.ReadLines(files[^1].FullName).Last(), StringComparison.Ordinal);
    }
}
