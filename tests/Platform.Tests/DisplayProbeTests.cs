/*
 * Checks the two steps of the display probe: LocalDisplayNumber turns a display string into a
 * number, or null when it names no local display, and CanConnect tells whether a Unix socket
 * accepts a connection. The socket tests open real sockets, and outside Linux they return early
 * and pass without checking.
 */
using System.Net.Sockets;
using Xunit;
using Zvz.Platform.Backends.Window;

namespace Zvz.Tests.Platform;

/// <summary>The display check before the window opens: which X displays are local, and whether a socket answers.</summary>
public class DisplayProbeTests
{
    /// <summary>
    /// Blanks around the string and a screen number after the dot are dropped, so " :12.3 " gives
    /// 12. A host name gives null, even "localhost", and so does a missing or malformed number, as
    /// in ":0.".
    /// </summary>
    [Theory]
    [InlineData(":0", 0)]
    [InlineData(":1.0", 1)]
    [InlineData("unix:2", 2)]
    [InlineData(" :12.3 ", 12)]
    [InlineData("host:0", null)]
    [InlineData("unix:", null)]
    [InlineData(":", null)]
    [InlineData(":0.", null)]
    [InlineData(":a", null)]
    [InlineData("localhost:10.0", null)]
    public void Only_a_display_on_this_machine_has_a_number_to_check(string display, int? number) =>
        Assert.Equal(number, DisplayProbe.LocalDisplayNumber(display));

    [Fact]
    public void A_listening_socket_answers_and_a_stale_or_missing_one_does_not()
    {
        if (!OperatingSystem.IsLinux()) return;
        var dir = Directory.CreateTempSubdirectory("zvz-probe-");
        try
        {
            var path = Path.Combine(dir.FullName, "X7");
            // Nothing exists at the path yet: the answer must be false, not an exception.
            Assert.False(DisplayProbe.CanConnect(path));
            using (var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified))
            {
                server.Bind(new UnixDomainSocketEndPoint(path));
                server.Listen(4);
                Assert.True(DisplayProbe.CanConnect(path));
            }
            // a file where the socket should be, as a crashed server leaves behind, takes no connection
            var stale = Path.Combine(dir.FullName, "X8");
            File.WriteAllText(stale, "");
            Assert.False(DisplayProbe.CanConnect(stale));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void An_abstract_socket_is_reached_by_its_name()
    {
        if (!OperatingSystem.IsLinux()) return;
        // Abstract names are shared by other processes and have no directory to keep them apart,
        // so process id and GUID make this one unique.
        string name = "zvz-probe-" + Environment.ProcessId + "-" + Guid.NewGuid().ToString("N");
        // The leading NUL character marks a Linux abstract socket, which has no file. Asking
        // before the bind shows that the later true comes from this server.
        Assert.False(DisplayProbe.CanConnect("\0" + name));
        using var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        server.Bind(new UnixDomainSocketEndPoint("\0" + name));
        server.Listen(4);
        Assert.True(DisplayProbe.CanConnect("\0" + name));
    }
}
