namespace Mudworks.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Mudworks");
        return 0;
    }
}
