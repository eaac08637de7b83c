namespace Nitroflip.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("nitroflip: the command line is not wired yet");
        return 2;
    }
}
