namespace Airside;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Airside: the window host is not built yet.");
        return 0;
    }
}
