/*
 * Feeds the log sink writers that fail in different ways and checks that the failure is passed on
 * once, through the callback, and that no exception reaches the code that logs.
 */
using SnakesAndLadders.Runtime.Logging;

namespace SnakesAndLadders.Runtime.Tests.Logging;

public sealed class TextLogSinkTests
{
    private sealed class FailingWriter : TextWriter
    {
        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;

        /// <summary>
        /// The other Write and WriteLine overloads of TextWriter end up here by default, so
        /// overriding this one makes them fail too.
        /// </summary>
        public override void Write(char value) => throw new IOException("No space left on device");
    }

    private static TextWriter Writer(string kind) => kind switch
    {
        "full disk" => new FailingWriter(),
        "/dev/full" => new StreamWriter(new FileStream("/dev/full", FileMode.Open, FileAccess.Write)),
        _ => Closed(),
    };

    /// <summary>
    /// A disposed StringWriter throws ObjectDisposedException on writing, not an IOException, so
    /// the sink must cope with both.
    /// </summary>
    private static TextWriter Closed()
    {
        var writer = new StringWriter();
        writer.Dispose();
        return writer;
    }

    /// <summary>A log that cannot be written never stops the game: one word of it, then the rest is dropped.</summary>
    [Theory]
    [InlineData("full disk")]
    [InlineData("/dev/full")]
    [InlineData("closed")]
    public void A_failing_writer_is_reported_once_and_later_lines_are_dropped(string kind)
    {
        // The device is not there on every system; without it this case passes unchecked.
        if (kind == "/dev/full" && !File.Exists("/dev/full")) return;
        var failures = new List<string>();
        var log = new DevLog(new TextLogSink(Writer(kind), failures.Add));

        log.Line("p: 5");
        log.Warning("something");
        log.Line("q: 7");

        // Three lines are logged, but only the first failure is reported.
        Assert.Single(failures);
    }
}
