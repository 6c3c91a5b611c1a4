using System.Diagnostics;

namespace Mudworks.Tests.Shared;

/// <summary>Finds a program of this solution built beside the tests, to start it as a child process.</summary>
internal static class BuiltProgram
{
    /// <summary>The program's dll under <paramref name="projectDir"/> (from the repository root), same configuration and framework.</summary>
    public static string Path(string projectDir, string assemblyName)
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(System.IO.Path.DirectorySeparatorChar));
        var configuration = output.Parent!;
        var root = configuration.Parent!.Parent!.Parent!.Parent!;
        var dll = System.IO.Path.Combine(root.FullName, projectDir, "bin", configuration.Name, output.Name, assemblyName + ".dll");
        Assert.True(File.Exists(dll), $"{dll} is missing: build the solution first");
        return dll;
    }

    /// <summary>The dotnet host running these tests, so the child uses the same runtime.</summary>
    public static string DotnetHost()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host))
            return host;
        var current = Environment.ProcessPath;
        return current != null && System.IO.Path.GetFileNameWithoutExtension(current) == "dotnet" ? current : "dotnet";
    }

    /// <summary>The desktop program with these arguments, its output and errors read by the caller.</summary>
    public static ProcessStartInfo Desktop(IEnumerable<string> args)
    {
        var start = new ProcessStartInfo(DotnetHost()) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path("src/Mudworks.Desktop", "Mudworks.Desktop"));
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        return start;
    }
}
