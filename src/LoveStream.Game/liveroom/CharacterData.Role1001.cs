/*
 * Holds one streamer's fixed text as constants and static arrays inside the shared CharacterData
 * class. Dialogue is matched by position, so inserting a line in the middle shifts the meaning of
 * every later index; index 18 must stay the last of the 19 lines. Chat and audience are parallel
 * arrays of 29 entries, and an entry added, removed or moved in one needs the same change in the
 * other. Each chat line also repeats its viewer's name and colour in its markup, so renaming or
 * recolouring a viewer means editing both arrays.
 */
namespace LoveStream.Game;

// Streamer 1001 (Liu Ting): the compiled text of her room.
public sealed partial class CharacterData
{
    /// <summary>
    /// The id is part of each member's name because all streamers' texts live in one partial class,
    /// where two members called Dialogue would clash. A new streamer needs a new suffix on the
    /// whole set. The members are private, so only CharacterData itself can read them.
    /// </summary>
    private const int Id1001 = 1001;
    /// <summary>
    /// The name is a compile-time constant, while the arrays below are static readonly: one copy is
    /// shared by all users, and readonly protects the reference but not the elements, so code that
    /// reads a line must not write to the array.
    /// </summary>
    private const string Name1001 = "柳婷";

    // Only the first line is shown.
    private static readonly string[] Introduce1001 =
    [
        "空寂的夜晚，我的身边却只有孤影随行，打开蓝牙，可以连接你的心吗？",
    ];

    // One line per dan index, 0 to 18.
    private static readonly string[] Dialogue1001 =
    [
        "是不是迷路了，现在才找到我~",
        "祝刷礼物的小可爱们，今年发大财！",
        "感谢送来的小惊喜！比心~",
        "单身可撩，但要先刷刷小礼物让我注意到嘛 ~ ",
        "如果你们有什么想聊的或者想看的节目，都可以在弹幕区告诉我哦！",
        "动动您发财的小手，给我送送小礼物吧！",
        "接下来我们来玩个小游戏吧，看看谁能成为今晚的幸运之星！",
        "用礼物砸我？这招我吃，请继续！",
        "大家的支持是我前进的动力哦。",
        "萍水相逢却一直守护我，有你真好~",
        "如果撩到你了，实在抱歉，我就是故意的！",
        "哇，这份礼物真的太特别了！我会好好珍藏的。",
        "我可不是爱钱的女人，废话少说再来一个！",
        "不是吧不是吧？这都俘获不到你的芳心吗？",
        "我的诱惑力还不够吗？想看性感舞蹈的冲一冲榜吧！",
        "我的脑子真的好没用，除了想你还是想你！",
        "喜欢我，就和我讲，我又不是不负责任。",
        "呵呵，我会满足你的所有幻想 ~",
        "咱们结婚吧。",
    ];

    // Chat lines in the order they are shown; line k is said by audience entry k.
    private static readonly string[] Barrage1001 =
    [
        "<color=#FF98DE>戏美人：</color>这么性感的妹妹，这么点人看...",
        "<color=#A8F3FF>半梦半醒：</color>女人，快停止发散魅力吧！",
        "<color=#F6E597>往复随安：</color>不知道什么样的男生能配得上你",
        "<color=#A8F3FF>书信起笔：</color>出道吧，我带着七大姑给你投票！",
        "<color=#FF98DE>也是安息：</color>一定要找理想型吗？我不行吗？",
        "<color=#FF98DE>渐行：</color>我为婷姐扛大旗，看谁敢与她为敌？",
        "<color=#F6E597>久经风霜：</color>评论一下，试图引起美女的注意。",
        "<color=#A8F3FF>噌經噰有：</color>爱了爱了，太吃你的颜了....",
        "<color=#A8F3FF>小野男：</color>稍微有点姿色就行了，倒不必满分。",
        "<color=#F6E597>人间：</color>我要是有这身材，我洗澡都不关门~",
        "<color=#A8F3FF>轻似梦：</color>主播好漂亮呀！",
        "<color=#FF98DE>酒醒梦迟：</color>今天主播的妆容好美！",
        "<color=#F6E597>天空微晴：</color>新人主播吗？",
        "<color=#A8F3FF>梦开始的地方：</color>主播辛苦了，注意休息哦！",
        "<color=#FF98DE>山水几程：</color>哇，身材真好！",
        "<color=#F6E597>散乱的记忆：</color>一定很多大哥守护你吧",
        "<color=#FF98DE>王者至尊：</color>溜了溜了，一点都不幽默....",
        "<color=#A8F3FF>笑尽过往：</color>别直播了，我赚钱养你",
        "<color=#FF98DE>孤独酒馆：</color>抱走我们的笨蛋美女~",
        "<color=#A8F3FF>屌丝男的梦：</color>每一帧都如此让人心动！",
        "<color=#F6E597>浮生寄旧梦：</color>哈哈哈哈哈哈哈哈哈",
        "<color=#A8F3FF>流年之夏：</color>今天能直播多久啊？？？",
        "<color=#FF98DE>纵性：</color>主播，脸颊比心可以吗？",
        "<color=#A8F3FF>热呛：</color>给我们播到晚上吧",
        "<color=#F6E597>时光清浅：</color>该吃吃，啥事不往心里搁。",
        "<color=#A8F3FF>一切随风吧：</color>姐姐姐姐，爱你爱你爱你！",
        "<color=#F6E597>清风无痕：</color>你今天有点怪，怪好看的....",
        "<color=#FF98DE>小骨傲：</color>emmm，这是穿搭直播间吗？",
        "<color=#F6E597>别弄丢了自己：</color>这套衣服是什么牌子的？",
    ];

    // Viewer names in the colours of their chat lines.
    private static readonly string[] Audience1001 =
    [
        "<color=#FF98DE>戏美人</color>",
        "<color=#A8F3FF>半梦半醒</color>",
        "<color=#F6E597>往复随安</color>",
        "<color=#A8F3FF>书信起笔</color>",
        "<color=#FF98DE>也是安息</color>",
        "<color=#FF98DE>渐行</color>",
        "<color=#F6E597>久经风霜</color>",
        "<color=#A8F3FF>噌經噰有</color>",
        "<color=#A8F3FF>小野男</color>",
        "<color=#F6E597>人间</color>",
        "<color=#A8F3FF>轻似梦</color>",
        "<color=#FF98DE>酒醒梦迟</color>",
        "<color=#F6E597>天空微晴</color>",
        "<color=#A8F3FF>梦开始的地方</color>",
        "<color=#FF98DE>山水几程</color>",
        "<color=#F6E597>散乱的记忆</color>",
        "<color=#FF98DE>王者至尊</color>",
        "<color=#A8F3FF>笑尽过往</color>",
        "<color=#FF98DE>孤独酒馆</color>",
        "<color=#A8F3FF>屌丝男的梦</color>",
        "<color=#F6E597>浮生寄旧梦</color>",
        "<color=#A8F3FF>流年之夏</color>",
        "<color=#FF98DE>纵性</color>",
        "<color=#A8F3FF>热呛</color>",
        "<color=#F6E597>时光清浅</color>",
        "<color=#A8F3FF>一切随风吧</color>",
        "<color=#F6E597>清风无痕</color>",
        "<color=#FF98DE>小骨傲</color>",
        "<color=#F6E597>别弄丢了自己</color>",
    ];
}
