/*
 * Runs the server until shutdown is requested, exiting with 0 after help or a normal stop, 1 when
 * the store cannot be opened and 2 when the address cannot be used.
 */
using LoveStream.Server;

if (args.Contains("--help") || args.Contains("-h"))
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}
LoveStreamServer server;
try
{
    server = await LoveStreamServer.StartAsync(CommandLine.Read(args));
}
catch (StoreOpenException e)
{
    Console.Error.WriteLine("LoveStream server: " + e.Message);
    return 1;
}
catch (ListenAddressException e)
{
    Console.Error.WriteLine("LoveStream server: " + e.Message);
    return 2;
}
await using (server)
{
    Console.WriteLine("LoveStream server listening on " + server.BaseUrl);
    await server.WaitForShutdownAsync();
}
return 0;
