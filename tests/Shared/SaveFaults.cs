using System.Data.Common;
using System.Reflection;
using Mudworks.Engine;

namespace Mudworks.Tests.Shared;

/// <summary>
/// Makes the real save refuse writes from inside SQLite, which works for root too (file permissions do not):
/// a page cap at the file's size is a full disk, query-only is a file made read-only.
/// </summary>
internal static class SaveFaults
{
    public const string FullDisk = "full disk";
    public const string ReadOnly = "read-only file";

    public static void Refuse(SqlitePreferenceStore store, string fault) => Execute(store, fault == FullDisk
        ? "PRAGMA max_page_count = " + Scalar(store, "PRAGMA page_count")
        : "PRAGMA query_only = ON");

    public static void Mend(SqlitePreferenceStore store) =>
        Execute(store, "PRAGMA max_page_count = 1073741823; PRAGMA query_only = OFF");

    private static void Execute(SqlitePreferenceStore store, string sql) => Scalar(store, sql);

    private static object? Scalar(SqlitePreferenceStore store, string sql)
    {
        var field = typeof(SqlitePreferenceStore).GetField("_connection", BindingFlags.NonPublic | BindingFlags.Instance)!;
        using var command = ((DbConnection)field.GetValue(store)!).CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
