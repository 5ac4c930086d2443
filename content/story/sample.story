# 示例章节：下播之后
# 一段深夜下播后的小故事，用到了脚本格式的每一种写法（见 README.md）。

var saved affection = 0
var persistent timesPlayed = 0
var session sawIntro = false

== sample_start
@chapter title="第一章 · 下播之后"
@title visible=false
$ timesPlayed += 1
@bg image="Assets/Backgrounds/NewHall/LiveRoom/main/1002_bg.jpg" fade=800
@music src="synth:night_lofi" fade=1000
-> greeting when sawIntro
凌晨一点，直播间的灯还亮着。弹幕一条条停了下来，在线列表里只剩下你的名字。
$ sawIntro = true

== greeting
@show who="jianning" art="Assets/Backgrounds/NewHall/LiveRoom/role/1002_role.png" pose="tired" at="center" fade=400
简宁: 今天就播到这里啦，谢谢大家……咦？你怎么还在？
@sound src="synth:notify"
简宁: 都这么晚了，你明天不用早起吗？
+ 「我想等你下播再走。」 -> stay
+ 「我只是忘了关页面。」 -> tease

== stay
$ affection += 2
@changefavoriability name="简宁" favorability=2
@show who="jianning" pose="shy"
简宁: ……笨蛋，这样我会当真的。
-> chat

== tease
$ affection -= 1
@changefavoriability name="简宁" favorability=-1
@show who="jianning" pose="pout"
简宁: 哼，那你现在就可以关掉啦。
她嘴上这么说，却迟迟没有点下“结束直播”。
-> chat

== chat
=> midnight_snack
简宁: 对了，柳婷刚才在后台给我发消息，说要过来串个门。
@show who="jianning" at="left" fade=300
@show who="liuting" art="Assets/Backgrounds/NewHall/LiveRoom/role/1001_role.png" pose="wave" at="right" fade=300
柳婷: 哟，这么晚还有观众陪着？简宁，你可真幸福。
简宁: 你、你别乱说！
@wait ms=600
柳婷: 好啦好啦，我只是来借个充电器。你们继续，我什么都没看见。
@hide who="liuting" fade=300
@show who="jianning" pose="smile" at="center" fade=300
=> song_offer when affection < 2
简宁: 现在只剩我们两个了。你想听我唱首歌，还是让我早点休息？
+ 「唱一首吧，就唱给我一个人听。」 -> song when affection >= 2 || GetChoiceLock("sample_song") == 1 else "好感度还差一点点（" + affection + "/2）"
+ 「早点睡吧，明天见。」 -> goodnight
+ 「其实，我每一场直播都在。」 -> confess when timesPlayed > 1 hidden

== midnight_snack
你从抽屉里翻出一包饼干，对着镜头晃了晃。
简宁: 你居然在吃宵夜！我也饿了……
<=

== song_offer
她犹豫了一下，指了指屏幕角落里的小广告位。
简宁: 如果你愿意看完这段广告，我就偷偷给你加唱一首。
@PlayAD choiceName="sample_song"
<=

== song
@bg image="Assets/Backgrounds/NewHall/LiveRoom/main/1001_bg.jpg" fade=1000
@music src="synth:lullaby" fade=1500
@show who="jianning" pose="sing"
她清了清嗓子，轻轻哼起一首你从没听过的歌。
简宁: 这首歌还没有名字。要不，你帮我取一个？
@norollback
你: 就叫《下播之后》吧。
-> ending

== confess
@show who="jianning" pose="shy"
简宁: ……我知道。每次开播，我都会先在列表里找你的名字。
$ affection += 1
-> ending

== goodnight
@show who="jianning" pose="smile"
简宁: 嗯，明天见。要好好睡觉哦。
你: 晚安，小太阳。
-> ending

== ending
@stopmusic fade=2000
@hide who="jianning" fade=800
屏幕暗了下去。这是你第{timesPlayed}次陪她到下播。
-> good_end when affection >= 2
你盯着黑掉的屏幕看了很久，才想起来该睡觉了。
@end

== good_end
手机震了一下，是她发来的私信：“谢谢你今天一直都在。”
@end
