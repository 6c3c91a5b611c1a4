namespace Mudworks;

public enum FloorState
{
    Lock = 0,
    Unlock = 1,
    /// <summary>Paid, waiting for the unlock timer.</summary>
    WaitCutDown = 2,
    /// <summary>Timer finished, final unlock not yet done.</summary>
    CompleteCutDown = 3,
}
