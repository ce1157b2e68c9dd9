namespace Fernmoor.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Fernmoor: the window front end is not built yet.");
        return 0;
    }
}
