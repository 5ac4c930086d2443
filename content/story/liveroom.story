# 直播间的脚本：背景音乐的切换，主播按段位说的台词（一句短短的咿呀声），以及打断台词。
# 台词与主播资料里的段位台词一字不差；每段以 @end 结束，免得接着播下一段。

== LiveRoom
@music src="synth:music/liveroom_night" fade=800
@end

== Default
@music src="synth:music/calm" fade=800
@end

== StopVoice
@end

== 1001_0
@sound src="synth:voice/1001/是不是迷路了，现在才找到我~" wait=true
@end

== 1001_50
@sound src="synth:voice/1001/祝刷礼物的小可爱们，今年发大财！" wait=true
@end

== 1001_45
@sound src="synth:voice/1001/感谢送来的小惊喜！比心~" wait=true
@end

== 1001_40
@sound src="synth:voice/1001/单身可撩，但要先刷刷小礼物让我注意到嘛 ~ " wait=true
@end

== 1001_35
@sound src="synth:voice/1001/如果你们有什么想聊的或者想看的节目，都可以在弹幕区告诉我哦！" wait=true
@end

== 1001_30
@sound src="synth:voice/1001/动动您发财的小手，给我送送小礼物吧！" wait=true
@end

== 1001_25
@sound src="synth:voice/1001/接下来我们来玩个小游戏吧，看看谁能成为今晚的幸运之星！" wait=true
@end

== 1001_20
@sound src="synth:voice/1001/用礼物砸我？这招我吃，请继续！" wait=true
@end

== 1001_15
@sound src="synth:voice/1001/大家的支持是我前进的动力哦。" wait=true
@end

== 1001_10
@sound src="synth:voice/1001/萍水相逢却一直守护我，有你真好~" wait=true
@end

== 1001_9
@sound src="synth:voice/1001/如果撩到你了，实在抱歉，我就是故意的！" wait=true
@end

== 1001_8
@sound src="synth:voice/1001/哇，这份礼物真的太特别了！我会好好珍藏的。" wait=true
@end

== 1001_7
@sound src="synth:voice/1001/我可不是爱钱的女人，废话少说再来一个！" wait=true
@end

== 1001_6
@sound src="synth:voice/1001/不是吧不是吧？这都俘获不到你的芳心吗？" wait=true
@end

== 1001_5
@sound src="synth:voice/1001/我的诱惑力还不够吗？想看性感舞蹈的冲一冲榜吧！" wait=true
@end

== 1001_4
@sound src="synth:voice/1001/我的脑子真的好没用，除了想你还是想你！" wait=true
@end

== 1001_3
@sound src="synth:voice/1001/喜欢我，就和我讲，我又不是不负责任。" wait=true
@end

== 1001_2
@sound src="synth:voice/1001/呵呵，我会满足你的所有幻想 ~" wait=true
@end

== 1001_1
@sound src="synth:voice/1001/咱们结婚吧。" wait=true
@end

== 1002_0
@sound src="synth:voice/1002/欢迎来到我的直播间~" wait=true
@end

== 1002_50
@sound src="synth:voice/1002/各位亲爱的粉丝们，今天心情如何呀？" wait=true
@end

== 1002_45
@sound src="synth:voice/1002/喜欢主播的可以送送小礼物支持一波哦！" wait=true
@end

== 1002_40
@sound src="synth:voice/1002/希望大家多多参与互动，一起分享快乐和喜悦！" wait=true
@end

== 1002_35
@sound src="synth:voice/1002/相遇就是缘分，既然来了就捧个场嘛~" wait=true
@end

== 1002_30
@sound src="synth:voice/1002/看到点赞数不断上涨，就知道大家很喜欢今天的直播，感谢大家的热情参与！" wait=true
@end

== 1002_25
@sound src="synth:voice/1002/感谢大家的礼物，多多捧场哦~" wait=true
@end

== 1002_20
@sound src="synth:voice/1002/无论遇到什么困难，你都不会孤单，我会一直陪伴在你身边。" wait=true
@end

== 1002_15
@sound src="synth:voice/1002/谁的童话书没有合好？让大方的王子跑出来啦？" wait=true
@end

== 1002_10
@sound src="synth:voice/1002/请继续相信我，我会用更多的真诚和热情来回报大家。" wait=true
@end

== 1002_9
@sound src="synth:voice/1002/大家的每一份支持，我都会铭记于心。" wait=true
@end

== 1002_8
@sound src="synth:voice/1002/每次直播都能看到你的身影，真的很开心~" wait=true
@end

== 1002_7
@sound src="synth:voice/1002/看到你的名字，我就知道今天会有惊喜。" wait=true
@end

== 1002_6
@sound src="synth:voice/1002/这份礼物真是太合我心意了，感谢你的细心。" wait=true
@end

== 1002_5
@sound src="synth:voice/1002/谢谢老板，让我离二环的大三居又进一步！" wait=true
@end

== 1002_4
@sound src="synth:voice/1002/我想与你创造更多的美好回忆。" wait=true
@end

== 1002_3
@sound src="synth:voice/1002/我真想与你就这样一直相互陪伴。" wait=true
@end

== 1002_2
@sound src="synth:voice/1002/我相信你能跨越一切，来到我的身边。" wait=true
@end

== 1002_1
@sound src="synth:voice/1002/未来让我们一直在一起吧。" wait=true
@end
