# 苏晴 第8章：总决赛之夜
# 她回到解说台。这一季的好感度决定，散场以后她对谁说“别误会”。

var saved suqing_run8 = 0
var persistent suqing_fav8 = 0

== role2_ch8
@chapter title="第8章 · 总决赛之夜"
$ suqing_run8 = 0
@bg image="Assets/Backgrounds/Story/bg/esports_arena.jpg" fade=800
@music src="synth:tense" fade=1500
总决赛那天，城市体育中心坐满了一万两千人。
场馆外面排队的人，从入口一直排到了地铁站。有人举着战队的应援牌，也有人举着一块手写的牌子，上面写着：“欢迎回来，苏晴”。
后台的走廊里，工作人员跑来跑去。她坐在化妆间的镜子前面，已经坐了二十分钟，一句话都没说。
@show who="suqing" art="Assets/Backgrounds/Story/role/suqing.png" at="center" fade=400
她穿着一件黑色的西装外套，里面还是那件暗红色的上衣。耳机没有挂在脖子上，放在桌上，旁边是一张写满了字的卡片。
苏晴: 新人。
你: 在。
苏晴: 我手心全是汗。
她把手摊开给你看。真的全是汗。
苏晴: 三年前第一次上决赛，我都没这么紧张。
苏晴: 你说，我要是一开口，声音就抖了，怎么办？
+ 递纸巾：「抖着说，也是你在说。」 -> role2_ch8_shake
+ 「你一打三时，手都没抖。」 -> role2_ch8_remind

== role2_ch8_shake
你把一包纸巾递给她。
你: 那就抖。抖着说，也是你在说。
她接过纸巾，擦了擦手，看着你，忽然笑了。
苏晴: ……你这个人，安慰人的方法真的很奇怪。
苏晴: 可是，好像有用。
@changefavoriability name="苏晴" favorability=2
$ suqing_run8 += 2
-> role2_ch8_record

== role2_ch8_remind
你: 你跟狂刀一打三的时候，手都没抖。
苏晴: 那是打游戏。这是说话。
你: 你说话比打游戏厉害多了。你骂人的时候，我从来没听你抖过。
@show who="suqing" pose="smile"
苏晴: ……你是在夸我，还是在损我？
你: 都有。
@changefavoriability name="苏晴" favorability=2
$ suqing_run8 += 2
-> role2_ch8_record

== role2_ch8_record
@show who="suqing" pose="neutral"
苏晴: 对了。今天的幕后，你帮我录下来。
苏晴: 不是为了发视频。是……我想留着。
苏晴: 三年前最后一次解说，我什么都没留下。这一次，我想留着。
你举起手机，对准了她。
门被敲了两下。陆川探进头来，已经戴好了耳麦，西装比上次还要整齐。
陆川: 还有十五分钟。导播说，开场的第一句，你来。
苏晴: ……我来？
陆川: 三年前那场决赛的开场，是我说的。这一次，轮到你了。
陆川: 说错了，我给你圆。
他说完就走了。她盯着那扇门，看了很久。
苏晴: 新人，他刚才说的那句话，三年前我嫌他烦。
苏晴: 现在……好像没那么烦了。
她拿起桌上那张写满了字的卡片，看了一眼，又放下了。
苏晴: 这张卡片，我写了一个星期。开场白，每一局的看点，两支战队的数据。
苏晴: 可是我刚才突然发现，我一个字都不想照着念。
你: 那就不念。
苏晴: 不念，万一忘词了呢？
你: 你跟我吵架的时候，从来没忘过词。
她“嗤”地笑了一声，把那张卡片折起来，塞进了你的上衣口袋里。
苏晴: 那你帮我拿着。我要是真忘了，你就举起来。
苏晴: 别误会，这不是什么护身符。
你: 我没误会。
苏晴: ……这次你可以误会一点点。
@ShowRecording recordType="ready"
苏晴: 准备好了？
你: 好了。
@ShowRecording recordType="start"
苏晴: 今天是总决赛。我是苏晴。
苏晴: 三年前，我在这里说了一句实话，然后离开了这里。
苏晴: 今天，我回来了。
苏晴: 陪我回来的，是一个连格斗游戏都撑不过三十秒的新人。
她对着镜头，做了一个鬼脸。你的手抖了一下，画面晃了。
@sound src="synth:notify"
“解说员请就位。”
她站起来，拿起桌上的耳机，戴在了头上。
@ShowRecording recordType="end"
@hide who="suqing" fade=400
@music src="synth:theme_suqing" fade=1500
场馆的灯暗了下去，只有舞台亮着。
一万两千人的欢呼声，像海啸一样涌了过来。
她和陆川坐在解说席上。你坐在他们身后，导播助理的位置。从这里，你能看见她的后脑勺，她耳朵上那只银色的耳骨夹，还有她放在桌子下面、紧紧攥着的拳头。
陆川: 各位观众，欢迎来到总决赛的现场。我是陆川。今天，和我搭档的是——
苏晴: 苏晴。
她只说了两个字。声音有一点点抖。
然后，场馆里爆发出了一阵你从来没有听过的欢呼声。
她愣住了。她转过头，看向观众席。那块写着“欢迎回来，苏晴”的牌子，被举得高高的，旁边还有很多块。
她的拳头，慢慢地松开了。
苏晴: ……好久不见。
这一次，她的声音没有抖。
比赛打了五局。
第一局，她说得有点快。第二局，她找到了节奏。第三局，她和陆川配合得像是从来没有分开过。
第五局，决胜局。三十七分钟，一波决定冠军的团战。
苏晴: 蓝方要打龙了——不，是假打！他们在等红方的打野——红方上当了！
苏晴: 漂亮！这一波，就是冠军！
冠军诞生的那一刻，彩带从天而降。她摘下耳麦，靠在椅背上，长长地出了一口气。
然后，她回过头来，看着你。
-> role2_ch8_happy when suqing_fav1 + suqing_fav2 + suqing_fav3 + suqing_fav4 + suqing_fav5 + suqing_fav6 + suqing_fav7 + suqing_run8 >= 40
-> role2_ch8_bad

== role2_ch8_happy
@show who="suqing" art="Assets/Backgrounds/Story/role/suqing.png" pose="smile" at="center" fade=600
她没有说话，只是抬起脚，轻轻地踢了一下你的椅子。
你想起她说过的话：说错了，就踢一下。说对了，也可以踢一下。
你也踢了一下她的椅子。
她笑了，笑得眼睛都弯了。
@bg image="Assets/Backgrounds/Story/bg/rooftop_night.jpg" fade=1200
散场以后，已经是深夜了。你们没有去庆功宴，而是回到了公司。
写字楼的天台上，风很小。远处的城市灯火，一片一片地亮着。
@show who="suqing" art="Assets/Backgrounds/Story/role/suqing.png" pose="neutral" at="center" fade=400
苏晴: 联盟刚才找我了。问我明年愿不愿意当常驻解说。
你: 你答应了？
苏晴: 我说，我考虑一下。
苏晴: 我还说，我的直播不会停。复盘也不会停。
苏晴: 他们问我为什么。我说，我有一个运营，他排的表，我还没播完。
她把手插在外套的口袋里，看着远处，不看你。
苏晴: 新人。
苏晴: 这一年，你一直说“别误会”的时候，都说“我没误会”。
苏晴: 现在，我想让你误会一下。
+ 「误会什么？」 -> role2_ch8_ask
+ 什么都不说，等她说下去。 -> role2_ch8_wait

== role2_ch8_ask
你: 误会什么？
@show who="suqing" pose="angry"
苏晴: 你非要我说出来？！
她瞪着你，脸红得像她那件上衣。瞪了三秒，她一把拽住了你的衣领。
-> role2_ch8_confess

== role2_ch8_wait
你什么都没说，只是看着她。
她等了一会儿，发现你真的不打算说话，气得跺了一下脚。
苏晴: 你平时话那么多，现在怎么不说了！
她瞪着你，脸红得像她那件上衣。瞪了三秒，她一把拽住了你的衣领。
-> role2_ch8_confess

== role2_ch8_confess
@show who="suqing" pose="shy"
苏晴: 我喜欢你。
苏晴: 从你钻到桌子底下，头上顶着一根薯片出来的时候，就……算了，那个时候还没有。
苏晴: 从你在便利店说“因为你值得”的时候。不对，也可能是更早……
苏晴: 总之！我喜欢你！你听清楚了没有！
你: 听清楚了。
苏晴: 那你呢？
你: 我也是。从二十八秒的时候开始。
她愣住了，然后“噗”地一声笑了出来，松开了你的衣领，把额头抵在了你的肩膀上。
苏晴: ……二十八秒。你这个宿舍楼第三名。
@bg image="Assets/Backgrounds/Story/cg/suqing_cg.jpg" fade=1500
后来，她成了联赛的常驻解说，每周六晚上，照常在小隔间里直播上分。
后来，便利店门口那只灰白色的小猫，终于肯跟她回家了。它的名字叫“上分”，只有她能叫。
后来，她的每一期复盘视频的结尾，都会多一句话：
“我是苏晴。我的运营说，下期见。”
@changefavoriability name="苏晴" favorability=10
$ suqing_run8 += 10
$ suqing_fav8 = suqing_run8
@stopmusic fade=3000
@ShowEnding resultStr="happy" roleName="suqing"
@end

== role2_ch8_bad
@show who="suqing" art="Assets/Backgrounds/Story/role/suqing.png" pose="smile" at="center" fade=600
她冲你比了一个大拇指，然后转回去，和陆川击了一下掌。
彩带还在往下落。你坐在他们身后，看着她被记者和工作人员围了起来。
她笑得很开心。那是属于解说台的笑。
@music src="synth:sad" fade=1500
@bg image="Assets/Backgrounds/Story/bg/esports_arena.jpg" fade=800
散场以后，场馆外面的人渐渐散去。你在门口等了很久，她终于出来了。
@show who="suqing" art="Assets/Backgrounds/Story/role/suqing.png" pose="neutral" at="center" fade=400
门口停着主办方的车，几个工作人员在等她。陆川站在车边，冲你点了点头。
她走出来的时候，手里拿着那张折好的卡片——就是开场前塞进你口袋的那张。你不知道她什么时候又拿回去了。
苏晴: 新人，久等了。
苏晴: 联盟刚才找我了。问我明年愿不愿意当常驻解说。在上海，下个月就要过去。
苏晴: 我答应了。
你: ……恭喜。
苏晴: 直播的话……可能就没时间了。我跟陈姐说过了，合约到期，就不续了。
她看着你，好像在等你说什么。可是你不知道该说什么。
你们这一年，一起熬过很多夜，剪过很多视频，打赢过一场一打三。可是在这个时候，你发现，你们之间好像从来没有谈过除了工作以外的事。
苏晴: 新人，谢谢你。
苏晴: 你是我遇到过最好的运营。真的。
苏晴: 以后……别再被分到那张短腿的椅子了。
她冲你挥了挥手，转身上了主办方的车。车窗关上之前，她好像想说什么，最后只是笑了一下。
车开走了。
那天晚上，你一个人去了公司楼下的便利店。门口的垫子上，那只灰白色的小猫还蹲在那里。
你剥了一根火腿肠给它。它吃完了，看了你一眼，走了。
它不是你的猫。你知道。
@stopmusic fade=3000
$ suqing_fav8 = suqing_run8
@ShowEnding resultStr="bad" roleName="suqing"
@end
