namespace Hoofbeat.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("The window host is being written.");
        return 1;
    }
}
