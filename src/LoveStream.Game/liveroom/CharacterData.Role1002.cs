/*
 * Supplies a second streamer's text in the same shape as that of 1001: an id, a name and four
 * arrays carrying the id as suffix. Keeping the shape equal lets both rooms be handled alike, with
 * 19 dialogue lines and 29 pairs of chat line and viewer. Pairing goes by index only: chat entry 4
 * and audience entry 4 both belong to the viewer coloured #FF98DE, and nothing here checks that
 * they agree. The colour tags are part of the strings, so whatever shows them has to understand
 * that markup.
 */
namespace LoveStream.Game;

// Streamer 1002 (Jian Ning): the compiled text of her room.
public sealed partial class CharacterData
{
    /// <summary>
    /// Must differ from the other streamers' ids, and should change together with the suffix of the
    /// members below, since the number in their names is plain text that the compiler does not tie
    /// to this value.
    /// </summary>
    private const int Id1002 = 1002;
    /// <summary>
    /// In this room's chat lines the name is followed by a half-width colon, where those of 1001
    /// use a full-width one. Code that cuts the name from a line would have to accept both; taking
    /// the name from the audience array at the same index avoids the cut.
    /// </summary>
    private const string Name1002 = "简宁";

    // Only the first line is shown.
    private static readonly string[] Introduce1002 =
    [
        "我愿成为你故事里的小太阳，给予你全部暖与光，这就是我的愿望。",
    ];

    // One line per dan index, 0 to 18.
    private static readonly string[] Dialogue1002 =
    [
        "欢迎来到我的直播间~",
        "各位亲爱的粉丝们，今天心情如何呀？",
        "喜欢主播的可以送送小礼物支持一波哦！",
        "希望大家多多参与互动，一起分享快乐和喜悦！",
        "相遇就是缘分，既然来了就捧个场嘛~",
        "看到点赞数不断上涨，就知道大家很喜欢今天的直播，感谢大家的热情参与！",
        "感谢大家的礼物，多多捧场哦~",
        "无论遇到什么困难，你都不会孤单，我会一直陪伴在你身边。",
        "谁的童话书没有合好？让大方的王子跑出来啦？",
        "请继续相信我，我会用更多的真诚和热情来回报大家。",
        "大家的每一份支持，我都会铭记于心。",
        "每次直播都能看到你的身影，真的很开心~",
        "看到你的名字，我就知道今天会有惊喜。",
        "这份礼物真是太合我心意了，感谢你的细心。",
        "谢谢老板，让我离二环的大三居又进一步！",
        "我想与你创造更多的美好回忆。",
        "我真想与你就这样一直相互陪伴。",
        "我相信你能跨越一切，来到我的身边。",
        "未来让我们一直在一起吧。",
    ];

    // Chat lines in the order they are shown; line k is said by audience entry k.
    private static readonly string[] Barrage1002 =
    [
        "<color=#FF98DE>灬低调是种错:</color>美女，有什么才艺 ?",
        "<color=#A8F3FF>好男人不止曾小贤〃:</color>这个JK套装好适合宁宁...",
        "<color=#F6E597>玫瑰少年在旅行:</color>这是什么绝世小可爱？",
        "<color=#A8F3FF>想偏头吻你:</color>你再不回去迪士尼就要没公主了！",
        "<color=#FF98DE>逃夭:</color>你的一颦一笑好像我的初恋....",
        "<color=#FF98DE>没人要的帅小伙:</color>糟糕，是心动的感觉！",
        "<color=#F6E597>一把行者刀:</color>说星星好看的人，一定没见过你的眼睛",
        "<color=#A8F3FF>试着放下丶:</color>我要是有这颜值，我出门都横着走~",
        "<color=#A8F3FF>渊鱼:</color>姐姐是混血儿吗，好像个洋娃娃呀！",
        "<color=#F6E597>度心°:</color>好可爱，好乖....\t",
        "<color=#A8F3FF>迷人又混蛋:</color>主播好漂亮呀！",
        "<color=#FF98DE>荒岛晴空:</color>今天主播的妆容好美！",
        "<color=#F6E597>一世终苍老:</color>新人主播吗？",
        "<color=#A8F3FF>看着空白:</color>主播辛苦了，要注意休息哦！",
        "<color=#FF98DE>笑着活下去:</color>哇，身材真好！",
        "<color=#F6E597>路一直都在:</color>你这么好看，一定很多大哥守护你吧",
        "<color=#FF98DE>把爱藏进晚安:</color>溜了溜了，一点都不幽默....",
        "<color=#A8F3FF>命该如此:</color>别直播了，我赚钱养你",
        "<color=#FF98DE>花开即故山:</color>抱走我们的笨蛋美女~",
        "<color=#A8F3FF>沧海一声笑:</color>每一帧都如此让人心动！",
        "<color=#F6E597>劫外身:</color>哈哈哈哈哈哈哈哈哈",
        "<color=#A8F3FF>帅届扛把子:</color>今天能直播多久啊？？？",
        "<color=#FF98DE>归戾:</color>主播，脸颊比心可以吗？",
        "<color=#A8F3FF>冷月长空:</color>给我们播到晚上吧",
        "<color=#F6E597>煮酒慰风尘:</color>该吃吃，该喝喝，啥事不往心里搁。",
        "<color=#A8F3FF>雅痞绅士:</color>姐姐姐姐，爱你爱你爱你！！！",
        "<color=#F6E597>一别两宽:</color>你今天有点怪，怪好看的....",
        "<color=#FF98DE>年少的欢喜:</color>emmm，这是穿搭直播间吗？",
        "<color=#F6E597>遥遥无期:</color>这套衣服是什么牌子，有链接吗？",
    ];

    // Viewer names in the colours of their chat lines.
    private static readonly string[] Audience1002 =
    [
        "<color=#FF98DE>灬低调是种错</color>",
        "<color=#A8F3FF>好男人不止曾小贤〃</color>〃",
        "<color=#F6E597>玫瑰少年在旅行</color>",
        "<color=#A8F3FF>想偏头吻你</color>",
        "<color=#FF98DE>逃夭</color>",
        "<color=#FF98DE>没人要的帅小伙</color>",
        "<color=#F6E597>一把行者刀</color>",
        "<color=#A8F3FF>试着放下丶</color>",
        "<color=#A8F3FF>渊鱼</color>",
        "<color=#F6E597>度心°</color>",
        "<color=#A8F3FF>迷人又混蛋</color>",
        "<color=#FF98DE>荒岛晴空</color>",
        "<color=#F6E597>一世终苍老</color>",
        "<color=#A8F3FF>看着空白</color>",
        "<color=#FF98DE>笑着活下去</color>",
        "<color=#F6E597>路一直都在</color>",
        "<color=#FF98DE>把爱藏进晚安</color>",
        "<color=#A8F3FF>命该如此</color>",
        "<color=#FF98DE>花开即故山</color>",
        "<color=#A8F3FF>沧海一声笑</color>",
        "<color=#F6E597>劫外身</color>",
        "<color=#A8F3FF>帅届扛把子</color>",
        "<color=#FF98DE>归戾</color>",
        "<color=#A8F3FF>冷月长空</color>",
        "<color=#F6E597>煮酒慰风尘</color>",
        "<color=#A8F3FF>雅痞绅士</color>",
        "<color=#F6E597>一别两宽</color>",
        "<color=#FF98DE>年少的欢喜</color>",
        "<color=#F6E597>遥遥无期</color>",
    ];
}
