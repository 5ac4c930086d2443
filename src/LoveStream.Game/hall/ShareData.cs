namespace LoveStream.Game;

/// <summary>Host-platform share messages and kinds.</summary>
public partial class WxShareManager
{
    /// <summary>A share message as the host platform takes it.</summary>
    public struct ShareData
    {
        public string imageUrl;
        public string imageUrlId;
        public string path;
        public string query;
        public string title;
        public bool? toCurrentGroup;
    }
}
