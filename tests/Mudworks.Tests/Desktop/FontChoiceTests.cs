/*
 * Checks that a requested font file which cannot be used gives the same font as no request, plus
 * one warning. Each case writes, or leaves out, a file in a temporary directory and asks
 * FontFinder for it. The log entries come from the game scope, which is created anew for each
 * case.
 */
using Mudworks.Engine;
using Mudworks.Engine.Raylib;
using Mudworks.Tests.Support;

namespace Mudworks.Tests.Desktop;

public sealed class FontChoiceTests : IDisposable
{
    private readonly GameScope _scope = new();
    private readonly string _directory = Directory.CreateTempSubdirectory("mudworks-font-").FullName;

    public void Dispose()
    {
        _scope.Dispose();
        Directory.Delete(_directory, recursive: true);
    }

    // A file that is not a font must not quietly become the pixel font while a missing one gets a real face.
    [Theory]
    [InlineData("missing.ttf", null)]
    [InlineData("junk.ttf", "not a font at all")]
    [InlineData("empty.otf", "")]
    [InlineData("notes.txt", "\0\u0001\0\0 a font's magic, but not its name")]
    public void AnUnusableFontFileFallsBackToTheSystemFontWithOneWarning(string name, string? content)
    {
        var path = Path.Combine(_directory, name);
        // Null content leaves the file missing, while the other cases put a file on disk that must
        // be refused for its content or its name.
        if (content != null)
            File.WriteAllText(path, content);
        var system = FontFinder.Find(null);

        Assert.Equal(system, FontFinder.Find(path));
        // The lookup without a path ran in the same scope, so a single entry also shows that it
        // logged nothing itself.
        Assert.Equal((LogLevel.Warning, "Font " + path + " is not a usable font file; using the system font instead."),
            Assert.Single(_scope.LogSink.Entries));
    }
}
