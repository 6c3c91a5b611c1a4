/*
 * Describes one task row, but RefDataMgr.Init has no loader for it, so GetRef logs an error and
 * returns null while cacheMap stays empty.
 */
namespace Mudworks;

/// <summary>One task; the table set does not load it.</summary>
public sealed class RefTask : RefRecord<RefTask>
{
    public int TaskId { get; private set; }
    public TaskType TaskType { get; private set; }
    public int Condition { get; private set; }

    public override string GetFirstKeyName() => "TaskId";

    public override void LoadByLine(Dictionary<string, string> row, int lineNumber)
    {
        base.LoadByLine(row, lineNumber);
        TaskId = GetInt("TaskId");
        TaskType = GetEnum<TaskType>("TaskType");
        Condition = GetInt("Condition");
    }
}
