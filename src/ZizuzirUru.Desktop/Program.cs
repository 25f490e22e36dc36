namespace ZizuzirUru.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("ZizuzirUru");
        return 0;
    }
}
