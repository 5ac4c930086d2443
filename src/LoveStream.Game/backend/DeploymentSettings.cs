namespace LoveStream.Game;

/// <summary>The base addresses of a deployment; an operator's build puts its own here.</summary>
public static class DeploymentSettings
{
    /// <summary>The backend every endpoint path is appended to (the embedded server's loopback address).</summary>
    public const string PostUrl = "http://127.0.0.1:5080/";

    /// <summary>The content-delivery base for the share image and the photo folder.</summary>
    public const string CdnUrl = "http://127.0.0.1:5080/" + CdnPath;

    /// <summary>The content-delivery folder on the backend's host, ending in "/".</summary>
    public const string CdnPath = "package/starlitMuse/";
}
