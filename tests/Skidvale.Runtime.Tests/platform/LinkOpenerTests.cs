/*
 * Checks which links LinkOpener passes to the desktop and which it refuses, without starting a
 * process. The static LinkOpener.Launcher is swapped for a recorder, so a test sees the start
 * information that would have been used. xUnit builds a new instance for each case, so the
 * constructor and Dispose bracket every one of them.
 */
using System.Diagnostics;
using Skidvale.Runtime.Platform;

namespace Skidvale.Runtime.Tests.Platform;

public sealed class LinkOpenerTests : IDisposable
{
    private readonly List<ProcessStartInfo> launched = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this captures the launcher before the
    /// recorder replaces it.
    /// </summary>
    private readonly Func<ProcessStartInfo, bool> savedLauncher = LinkOpener.Launcher;

    public LinkOpenerTests() => LinkOpener.Launcher = info => { launched.Add(info); return true; };

    public void Dispose() => LinkOpener.Launcher = savedLauncher;

    [Theory]
    [InlineData("https://example.org/store/apps/details?id=game")]
    [InlineData("mailto:help@example.org?subject=%5BSkidvale%5D%20%3A%20Feedback&body=a%20b")]
    public void Web_and_mail_links_go_to_the_opener_as_one_argument(string url)
    {
        Assert.True(LinkOpener.Open(url));
        var info = Assert.Single(launched);
        Assert.False(info.UseShellExecute);
        // The link is one entry in the argument list, so characters such as & and ? never pass
        // through a shell.
        Assert.Equal(new[] { url }, info.ArgumentList);
        Assert.Contains(info.FileName, new[] { "xdg-open", "open", "explorer.exe" });
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.org/x")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("--help")]
    [InlineData("https://example.org/\nrm -rf ~")]
    [InlineData("https:relative")]
    // Plain web links travel unencrypted: only https leaves the game.
    [InlineData("http://example.org")]
    [InlineData("")]
    [InlineData(null)]
    public void Other_links_are_refused_without_launching(string? url)
    {
        Assert.False(LinkOpener.Open(url));
        Assert.Empty(launched);
    }

    [Fact]
    public void A_failing_opener_is_reported_not_thrown()
    {
        // Dispose puts the saved launcher back, so this throwing one does not outlast the test.
        LinkOpener.Launcher = _ => throw new System.ComponentModel.Win32Exception("no opener");
        Assert.False(LinkOpener.Open("https://example.org"));
    }
}
