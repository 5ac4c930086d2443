namespace LoveStream.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        Console.WriteLine("LoveStream");
        return args.Length >= 0 ? 0 : 1;
    }
}
