/*
 * Checks how the serve command line becomes ServeOptions, which inputs are turned down with a
 * reason, and what the command returns when its certificate file does not exist. The parsing tests
 * go through CommandLine.Parse only, while the last one calls ServeCommand.Run directly.
 */
using SnakesAndLadders.Ads;
using SnakesAndLadders.Cli;
using SnakesAndLadders.Game;

namespace SnakesAndLadders.Server.Tests;

public sealed class ServeCommandLineTests
{
    private static readonly KnownNames Known = new([.. GameScenes.Names], AdKinds.All);

    [Fact]
    public void Serve_takes_its_options()
    {
        var command = CommandLine.Parse(["serve", "--port", "6000", "--redis", "127.0.0.1:6379", "--loopback", "--rate", "50", "--certificate", "server.pfx"], Known);
        var options = Assert.IsType<ParsedCommand.Serve>(command).Options;
        // Whole option objects are compared, so a value landing in the wrong property fails as
        // surely as a missing one.
        Assert.Equal(new ServeOptions { Port = 6000, Redis = "127.0.0.1:6379", LoopbackOnly = true, MessagesPerSecond = 50, CertificateFile = "server.pfx" }, options);
        Assert.Equal(new ServeOptions(), Assert.IsType<ParsedCommand.Serve>(CommandLine.Parse(["serve"], Known)).Options);
    }

    /// <summary>
    /// Ports 0 and 65536 sit just outside the usable range of 1 to 65535.
    /// </summary>
    [Theory]
    [InlineData("serve --port 0")]
    [InlineData("serve --port 65536")]
    [InlineData("serve --redis nohost")]
    [InlineData("serve --redis host:port")]
    [InlineData("serve --rate 0")]
    [InlineData("serve --scene Home")]
    public void A_bad_serve_option_is_a_usage_error(string line)
    {
        // Cases are split at single spaces, so no argument in them can itself contain a space.
        var invalid = Assert.IsType<ParsedCommand.Invalid>(CommandLine.Parse(line.Split(' '), Known));
        Assert.False(string.IsNullOrWhiteSpace(invalid.Reason));
    }

    [Fact]
    public void A_missing_certificate_fails_with_a_message_before_anything_listens() =>
        Assert.Equal(ServeCommand.Failed, ServeCommand.Run(new ServeOptions { Port = 1, CertificateFile = Path.Combine(Path.GetTempPath(), "no-such-" + Guid.NewGuid() + ".pfx") }));
}
