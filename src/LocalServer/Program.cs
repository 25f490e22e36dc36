namespace LocalServer;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("LocalServer: not yet serving");
        return 0;
    }
}
