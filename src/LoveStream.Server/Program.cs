using LoveStream.Server;

if (args.Contains("--help") || args.Contains("-h"))
{
    Console.WriteLine(CommandLine.Usage);
    return;
}
await using var server = await LoveStreamServer.StartAsync(CommandLine.Read(args));
Console.WriteLine("LoveStream server listening on " + server.BaseUrl);
await server.WaitForShutdownAsync();
