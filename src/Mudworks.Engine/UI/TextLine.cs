namespace Mudworks.Engine;

/// <summary>One laid-out line of a label: where it starts in the label's text and how many characters it has.</summary>
internal readonly record struct TextLine(int Start, int Length);
