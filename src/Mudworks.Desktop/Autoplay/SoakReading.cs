namespace Mudworks.Desktop;

/// <summary>
/// One reading of a long run: the machine's load (figures of a shared machine need it), the managed heap after a full
/// collection, the process's resident memory, the save's files, what the game holds, the error lines so far, and in the
/// window the stretch's frame times.
/// </summary>
public sealed record SoakReading(
    int Index, double WallSeconds, double Load, long HeapBytes, long RssBytes, long SaveBytes, long SaveLogBytes, SceneCensus Census, int Errors,
    FrameFigures? Frames);
