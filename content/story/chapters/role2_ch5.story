# 苏晴 第5章：挑战书
# 一个大主播的挑战；录下来的三局两胜；她第一次说“我们”。

var saved suqing_run5 = 0
var persistent suqing_fav5 = 0

== role2_ch5
@chapter title="第5章 · 挑战书"
$ suqing_run5 = 0
@bg image="Assets/Backgrounds/Story/bg/agency_office.jpg" fade=800
@music src="synth:theme_main" fade=1500
那期“十连败复盘”，一共剪了四十七分钟。
她在视频的开头，对着镜头，认认真真地鞠了一躬，给那天被她骂了的队友道了歉。
然后，她把十局一局一局地拆开，哪里是队友的锅，哪里是对面的挂，哪里是她自己的错，说得清清楚楚。
视频发出去三天，播放量过了二十万。评论区里，有人说：“第一次见主播这么复盘自己的失败。”
然后，麻烦就来了。
@show who="ajie" art="Assets/Backgrounds/Story/role/ajie.png" at="center" fade=400
阿杰: 兄弟，你看这个。
阿杰把手机递给你。屏幕上是一个视频，发布者叫“狂刀”，粉丝三百多万，是这个游戏区最大的主播之一。
视频标题是：《所谓的“前职业解说”，敢不敢跟我打一场？》
视频里，一个留着寸头的男人对着镜头冷笑：“复盘谁不会？说得头头是道，真打起来就十连跪。”
狂刀: 苏晴，下周六晚上八点，三局两胜，双方同时直播，全程录下来。
狂刀: 你要是赢了，我给你道歉。你要是输了……以后别再拿“解说”两个字出来混。
视频的播放量，已经过了一百万。
阿杰: 这人是出了名的喜欢找人挑战，专挑小主播下手。赢了，他涨一波粉；输了，他也涨一波粉，因为大家都来看热闹。
阿杰: 陈姐的意思是，别理他。
@hide who="ajie" fade=400
@bg image="Assets/Backgrounds/Story/bg/suqing_stream_room.jpg" fade=800
@music src="synth:theme_suqing" fade=1500
隔间里，她已经看完了那个视频。
@show who="suqing" art="Assets/Backgrounds/Story/role/suqing.png" at="center" fade=400
她靠在椅背上，手里转着那支笔，转得飞快。
苏晴: 狂刀。三年前，我在联赛里解说过他的比赛。那个时候他还是替补，上场打了十分钟，被我说了一句“这个走位，建议回去看看新手教程”。
苏晴: 他记到现在。
你: 陈姐说别理他。
苏晴: 我知道。陈姐说得对。跟这种人较劲，赢了没意思，输了更没意思。
她把笔一扔，笔在桌上弹了两下，滚到了地上。
苏晴: ……可是我想打。
她看着你，眼睛里有一种你熟悉的光，跟她复盘的时候一样。
苏晴: 新人，你怎么看？
+ 「你想打，我们就打。」 -> role2_ch5_fight
+ 「别打了。输了你会更惨。」 -> role2_ch5_dont
+ 「打！他的回放我帮你看。」 -> role2_ch5_analyze

== role2_ch5_fight
你: 你想打，我们就打。
苏晴: ……“我们”？
你: 你打，我看着。输了，我陪你复盘。
她盯着你看了很久，然后嘴角慢慢地翘了起来。
@show who="suqing" pose="smile"
苏晴: 行。那就“我们”。
@changefavoriability name="苏晴" favorability=4
$ suqing_run5 += 4
-> role2_ch5_prepare

== role2_ch5_dont
你: 别打了。输了你会更惨。
@show who="suqing" pose="angry"
苏晴: 你也觉得我会输？
你: 我不是这个意思——
苏晴: 那是什么意思？
她站起来，把地上的笔捡起来，重重地放在桌上。
苏晴: 新人，我问你怎么看，不是让你替我做决定。
@changefavoriability name="苏晴" favorability=-2
$ suqing_run5 -= 2
你沉默了一会儿。她说得对。
你: ……你说得对。我不该替你怕。你想打，我帮你。
苏晴: 哼。这还差不多。
-> role2_ch5_prepare

== role2_ch5_analyze
你: 打！我帮你把他的回放全看一遍。
苏晴: 全看一遍？他直播了五年，回放有一千多场。
你: 我写个程序，把他的比赛数据扒下来，看他的习惯。
@show who="suqing" pose="surprised"
苏晴: ……你还能干这个？
你: 我以前是写程序的。你忘了？
苏晴: 我以为你只会修线。
@changefavoriability name="苏晴" favorability=3
$ suqing_run5 += 3
-> role2_ch5_prepare

== role2_ch5_prepare
@show who="suqing" pose="neutral"
接下来的一周，你们几乎住在了隔间里。
你写了一个小程序，把狂刀最近两百场比赛的数据扒了下来，做成表格。她一场一场地看他的录像，在本子上写满了密密麻麻的字。
第三天晚上，你发现了一件事。
你: 他开局三分半的时候，有七成的概率，会去对面的野区。不管他玩什么英雄，不管对面是谁。
苏晴: 七成？
你: 两百场里，一百四十一场。
她把笔放下，看着你的屏幕，看了很久。
苏晴: ……他的习惯，三年都没改。当年当替补的时候，他就这样。
苏晴: 新人，你知道这意味着什么吗？
你: 意味着……三分半的时候，在他家野区等他？
苏晴: 意味着他不是在打游戏，他是在打他自己的习惯。
她说这句话的时候，语气里居然有一点可惜。
苏晴: 能打到三百万粉的人，其实是有天赋的。可惜了。
到了第六天晚上，她的本子写满了一整本。她合上本子，伸了个懒腰，靠在椅背上，看着天花板。
苏晴: 新人。
你: 嗯？
苏晴: 要是输了……
你: 输了就复盘。
苏晴: 我还没说完。要是输了，你会不会觉得，这一周白费了？
你想了想，说：
你: 不会。这一周，你每天晚上都在笑。
她愣了一下，把脸转了过去。
苏晴: ……我哪有笑。
@bg image="Assets/Backgrounds/Story/bg/suqing_stream_room.jpg" fade=600
@music src="synth:tense" fade=1200
周六晚上七点五十五分。
两个直播间同时开着。她这边的在线人数，第一次过了五万。狂刀那边，二十万。
弹幕刷得像下雨。有人在喊“苏晴加油”，更多的人在喊“等着看笑话”。
你坐在她身后，负责录制。这一场，要录下来，做成视频。
@show who="suqing" pose="neutral"
@ShowRecording recordType="ready"
苏晴: 录制准备好了？
你: 好了。
她戴上耳机，深吸了一口气。这一次，她只吸了一口。
苏晴: 新人，你就坐在那里。别走开。
你: 不走。
@ShowRecording recordType="start"
苏晴: 大家好，我是苏晴。今天，我接受狂刀的挑战。三局两胜。
苏晴: 不管输赢，这三局，我都会复盘。
第一局，她赢了。
开局三分半，狂刀果然去了她的野区。她就在那里等着。一波反蹲，拿下一血，之后滚雪球一样，二十二分钟结束了比赛。
弹幕炸了。
第二局，狂刀换了打法。他不再去野区了，而是一开局就带着人冲她的下路。她被压得很惨，十五分钟的时候，已经落后了五千经济。
狂刀开着麦，笑得很大声：“怎么样，解说？这波你来解说一下？”
她的手指停了一下。你看见她的下巴绷紧了。
+ 写纸条：「按你的节奏来。」 -> role2_ch5_note_rhythm
+ 小声说：「别理他。」 -> role2_ch5_ignore

== role2_ch5_note_rhythm
你在本子上飞快地写了一行字，举到她的余光里：
“按你的节奏。他在打你的习惯。”
她扫了一眼，愣了一下，然后嘴角动了动。
苏晴: ……好啊。你也学会了。
她不再急着追回经济，而是带着队友，一点一点地往后退，守住高地，等。
@changefavoriability name="苏晴" favorability=3
$ suqing_run5 += 3
-> role2_ch5_game2

== role2_ch5_ignore
你小声说：“别理他。”
苏晴: 我没理他。
她的语气有点冲，可是手上的操作稳了下来。
@changefavoriability name="苏晴" favorability=1
$ suqing_run5 += 1
-> role2_ch5_game2

== role2_ch5_game2
第二局，她还是输了。守了十分钟，最后一波团战，差了一点点。
狂刀在麦里笑：“一比一。最后一局，准备好道歉吧。”
她没说话，摘下耳机，转过身来看着你。
苏晴: 他第二局改了打法。为什么？
你: 因为他看了你的视频。他知道你会在三分半等他。
苏晴: 对。所以第三局，他会以为我知道他知道。
你: ……那你呢？
苏晴: 我会去三分半，他的野区。
她说完，重新戴上了耳机。
第三局。开局三分半，她一个人，出现在狂刀的野区里。
而狂刀，为了防她的反蹲，带着两个队友，守在了自己家门口。
他们在同一个地方撞上了。一对三。
弹幕一下子安静了下来。
然后，她打出了你这辈子见过的最漂亮的一套操作。闪现、位移、技能打断、反身，三个人一个接一个地倒下。最后一个，是狂刀。
屏幕上跳出了三杀的提示。
@sound src="synth:applause"
弹幕炸成了一片白色。二十八分钟，她推掉了对面的水晶。
苏晴: 二比一。
她摘下耳机，声音有点哑。
苏晴: 狂刀，你的打法没有问题。你输，是因为你太了解你自己，却不够了解别人。
苏晴: 道歉就不用了。这三局，我会复盘。你也可以看看。
@ShowRecording recordType="end"
@music src="synth:theme_suqing" fade=1000
@show who="suqing" pose="smile"
录制结束。她往椅背上一靠，整个人瘫了下去，像一只被晒化了的猫。
弹幕还在刷。有一条被刷了几百遍：“主播身后的那个人是谁？”
她看了一眼那条弹幕，又看了你一眼，重新戴上了麦。
苏晴: 你们问我身后的人是谁？
苏晴: 他是我的运营。这一周，他写了一个程序，把狂刀两百场比赛扒了一遍。三分半那个点，是他找到的。
苏晴: 所以，这一场，不是我赢的。是我们赢的。
+ 对镜头：「是她自己打赢的。」 -> role2_ch5_credit_her
+ 什么都不说，只是对她笑了笑。 -> role2_ch5_smile

== role2_ch5_credit_her
你凑到麦克风前：“别听她的，那一波一打三是她自己打的。我只会写表格。”
@show who="suqing" pose="angry"
苏晴: 谁让你说话了！下去下去！
她一把把你推出了镜头，可弹幕已经刷起了一片“哈哈哈哈”。
“运营好谦虚。”
“这是什么神仙搭档。”
“我宣布这是我今年看过最好看的一场。”
@changefavoriability name="苏晴" favorability=2
$ suqing_run5 += 2
-> role2_ch5_after

== role2_ch5_smile
你没有说话，只是对她笑了笑。
她看着你的笑，愣了一下，然后别过脸去，对着镜头，清了清嗓子。
苏晴: ……好了好了，下播了。复盘下周出。
@changefavoriability name="苏晴" favorability=3
$ suqing_run5 += 3
-> role2_ch5_after

== role2_ch5_after
@show who="suqing" pose="neutral"
下播以后，已经是晚上十一点。隔间外面，陈姐和阿杰不知道什么时候来了，站在门口。
@show who="suqing" at="left" fade=300
@show who="chenjie" art="Assets/Backgrounds/Story/role/chenjie.png" pose="smile" at="right" fade=300
陈姐: 我说了别理他，你们两个谁都不听。
陈姐: ……打得漂亮。
她把两杯热奶茶放在桌上，转身就走，走到门口又回过头来。
陈姐: 许言，下个月的排期，给她多留两个周六。
@hide who="chenjie" fade=300
@show who="suqing" at="center" fade=300
她捧着那杯奶茶，看着你，看了很久。
苏晴: 新人。
你: 嗯？
苏晴: 刚才在直播里，我说“我们”。
苏晴: 你别误会。
你: 这次我想误会一下。
@show who="suqing" pose="shy"
她没有说话。她低下头，喝了一口奶茶，然后小声地说：
苏晴: ……那就误会吧。
@hide who="suqing" fade=600
@stopmusic fade=2000
-> role2_ch5_end

== role2_ch5_end
$ suqing_fav5 = suqing_run5
@changeArchive
