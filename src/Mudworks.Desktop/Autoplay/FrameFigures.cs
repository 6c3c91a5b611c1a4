namespace Mudworks.Desktop;

/// <summary>The frame times of one stretch of a window run, in milliseconds.</summary>
public readonly record struct FrameFigures(int Frames, double Median, double P95, double Max);
