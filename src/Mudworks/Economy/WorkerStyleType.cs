namespace Mudworks;

/// <summary>The three worker builds; the name picks the template "Worker_{0}".</summary>
public enum WorkerStyleType
{
    Normal = 0,
    Fat = 1,
    Thin = 2,
}
