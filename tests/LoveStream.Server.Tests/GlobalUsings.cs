global using LoveStream.Server.Tests.Support;
global using Microsoft.Extensions.Logging;
