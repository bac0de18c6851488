using System.IO.Pipes;
using SnakesAndLadders.Systems;

namespace SnakesAndLadders.Tests.Systems;

public sealed class ConsoleAttachTests
{
    private sealed class FakeHandles(bool outputRedirected, bool errorRedirected, bool parentConsole) : IConsoleHandles
    {
        public List<string> Calls { get; } = [];

        public bool Redirected(StandardHandle handle) => handle == StandardHandle.Output ? outputRedirected : errorRedirected;

        public bool AttachToParent()
        {
            Calls.Add("attach");
            return parentConsole;
        }

        public void Reopen(StandardHandle handle) => Calls.Add($"reopen {handle}");
    }

    [Theory]
    // Started from a terminal: both streams are pointed at its console.
    [InlineData(false, false, true, true, "attach,reopen Output,reopen Error")]
    // Piped or written to a file: those streams stay where they go.
    [InlineData(true, false, true, true, "attach,reopen Error")]
    [InlineData(false, true, true, true, "attach,reopen Output")]
    [InlineData(true, true, true, false, "")]
    // Double-clicked: no console to join, nothing is opened.
    [InlineData(false, false, false, false, "attach")]
    public void Only_streams_not_already_redirected_are_pointed_at_the_parents_console(bool output, bool error, bool parent, bool joined, string calls)
    {
        var handles = new FakeHandles(output, error, parent);

        Assert.Equal(joined, ConsoleAttach.Connect(handles));
        Assert.Equal(calls, string.Join(",", handles.Calls));
    }

    /// <summary>The Windows program's start with its output piped: the help reaches the pipe, untouched by the console attach.</summary>
    [Fact]
    public void Help_reaches_a_pipe_the_output_was_redirected_to()
    {
        var handles = new FakeHandles(outputRedirected: true, errorRedirected: true, parentConsole: true);
        using var pipe = new AnonymousPipeServerStream(PipeDirection.In);
        using var end = new AnonymousPipeClientStream(PipeDirection.Out, pipe.ClientSafePipeHandle);
        var before = Console.Out;
        int status;
        using (var writer = new StreamWriter(end) { AutoFlush = true })
        {
            try
            {
                Assert.False(ConsoleAttach.Connect(handles));
                Console.SetOut(writer);
                status = Program.Main(["--help"]);
            }
            finally
            {
                Console.SetOut(before);
            }
        }
        string received = new StreamReader(pipe).ReadToEnd();

        Assert.Equal(0, status);
        Assert.Empty(handles.Calls);
        Assert.Contains("Usage:", received);
        Assert.Contains("--version", received);
    }
}
