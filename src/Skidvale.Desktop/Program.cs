namespace Skidvale.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Skidvale");
        return 0;
    }
}
