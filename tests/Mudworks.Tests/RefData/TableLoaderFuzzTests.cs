/*
 * Feeds broken text to the table loader through RefProbe, whose columns cover each cell type, and
 * passes as long as nothing throws.
 */
using Mudworks.Tests.Shared;
using System.Text;
using Mudworks.Engine;
using Mudworks.Tests.Support;

namespace Mudworks.Tests.RefData;

public sealed class TableLoaderFuzzTests : IDisposable
{
    private readonly GameScope _scope = new();

    /// <summary>
    /// Tabs and line feeds appear twice so that they are drawn more often and form rows. RefProbe's
    /// column names let some headers match, while 2147483648 is one above the int range and 1e39 is
    /// beyond float.
    /// </summary>
    private static readonly string[] Pieces =
    {
        "\t", "\t", "\n", "\n", "\r", "\r\n", " ", "", "1", "-7", "2147483648", "12.5", "1e39", "NaN", "True", "false",
        "Wood", "crystal", "9", "Key", "Count", "Amount", "Flag", "Kind", "Name", "表", "{0}", "\0",
    };

    public void Dispose() => _scope.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void RandomBytesNeverThrow(int seed)
    {
        // A fixed seed repeats the same 300 inputs, so a failure can be reproduced.
        var random = new System.Random(seed);
        for (var i = 0; i < 300; i++)
        {
            var bytes = new byte[random.Next(0, 400)];
            random.NextBytes(bytes);
            // Decoding replaces invalid bytes instead of throwing, so an exception here comes from
            // the loader.
            Tables.LoadText<RefProbe>(Encoding.UTF8.GetString(bytes));
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TabAndNewlineSoupNeverThrows(int seed)
    {
        var random = new System.Random(seed);
        var text = new StringBuilder();
        for (var i = 0; i < 300; i++)
        {
            text.Clear();
            // The count runs from 0 to 199, so empty text is a possible input too.
            var count = random.Next(0, 200);
            for (var p = 0; p < count; p++)
                text.Append(Pieces[random.Next(Pieces.Length)]);
            Tables.LoadText<RefProbe>(text.ToString());
        }
    }
}
