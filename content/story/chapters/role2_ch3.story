# 苏晴 第3章：旧日赛场
# 回到联赛的现场；陆川；三年前的那一句话。

var saved suqing_run3 = 0
var persistent suqing_fav3 = 0

== role2_ch3
@chapter title="第3章 · 旧日赛场"
$ suqing_run3 = 0
@bg image="Assets/Backgrounds/Story/bg/agency_office.jpg" fade=800
@music src="synth:theme_main" fade=1500
复盘视频做到第三期的时候，陈姐把两张门票放在了你的桌上。
@show who="chenjie" art="Assets/Backgrounds/Story/role/chenjie.png" at="center" fade=400
陈姐: 联赛半决赛，周六晚上。主办方邀请了几家公司的主播去现场看比赛，顺便在场馆里做一场小直播。
陈姐: 我们公司的名额，我给了苏晴。你陪她去。
你: 她知道吗？
陈姐: 知道。她说不去。
陈姐: 然后她问我，“那个新人去不去”。
她喝了一口枸杞茶，看了你一眼。
@show who="chenjie" pose="smile"
陈姐: 我说你去。她就没再说不去。
陈姐: 许言，那个场馆，是她三年前最后一次解说的地方。她要是中途想走，你就陪她走，别拦着。
陈姐: 她要是不想走……你也别拦着。
@hide who="chenjie" fade=400
@bg image="Assets/Backgrounds/Story/bg/esports_arena.jpg" fade=1000
@music src="synth:tense" fade=1500
周六晚上，城市体育中心。
场馆外面挤满了人，举着应援牌，穿着战队的队服，有人在排队买周边，有人在直播。巨大的屏幕上，滚动播放着今晚两支战队的宣传片。
她站在入口的台阶下面，戴着一顶黑色的鸭舌帽，帽檐压得很低。黑色的短夹克，里面是一件暗红色的上衣，耳机挂在脖子上。
@show who="suqing" art="Assets/Backgrounds/Story/role/suqing.png" at="center" fade=400
苏晴: 你迟到了两分钟。
你: 地铁人太多。
苏晴: 借口。
她说完这两个字，却没有往里走。她抬头看着场馆上方那块巨大的屏幕，屏幕上闪过解说席的画面：两个人坐在台前，戴着耳麦，正对着镜头微笑。
其中一个人，你在她墙上那张旧海报上见过。
苏晴: 陆川。
她念出这个名字的时候，声音很平静。
苏晴: 他现在是首席解说了。挺好。
她站在原地，一动不动。过了很久，她才开口。
苏晴: 新人，我有点不想进去了。
+ 「那就不进去。要走，我陪你走。」 -> role2_ch3_leave_together
+ 「怎么，怕了？」 -> role2_ch3_provoke
+ 「来都来了。」 -> role2_ch3_already_here

== role2_ch3_leave_together
你: 那就不进去。要走，我陪你走。
她转过头看着你，好像没想到你会这么说。
苏晴: ……你不劝我？
你: 陈姐说，你想走，就陪你走。
苏晴: 陈姐还说什么了？
你: 她说，你不想走，也别拦着。
她盯着你看了几秒，然后笑了一下，把帽檐往上推了推。
苏晴: 我什么时候说我要走了？我只是说有点不想。有点。
苏晴: 走吧，进去。我倒要看看，他现在解说成什么样了。
@changefavoriability name="苏晴" favorability=3
$ suqing_run3 += 3
-> role2_ch3_inside

== role2_ch3_provoke
你: 怎么，怕了？
@show who="suqing" pose="angry"
苏晴: 你说谁怕了？
她一把把帽子摘了下来，瞪着你。
苏晴: 新人，激将法这种东西，对我没用。
说完，她大步流星地往入口走去，走得比谁都快。
你跟在后面，忍不住笑了。
苏晴: 笑什么笑！
@changefavoriability name="苏晴" favorability=2
$ suqing_run3 += 2
-> role2_ch3_inside

== role2_ch3_already_here
你: 来都来了。
苏晴: “来都来了”，这是全中国最没有说服力的一句话。
你: 可是大部分人听了都会进去。
苏晴: ……你说得对，这就是它可怕的地方。
她叹了口气，把帽檐压得更低了一点，往入口走去。
@changefavoriability name="苏晴" favorability=1
$ suqing_run3 += 1
-> role2_ch3_inside

== role2_ch3_inside
@music src="synth:theme_suqing" fade=1200
场馆里面，灯光暗着，只有舞台上亮得刺眼。两支战队坐在台上的玻璃房里，观众席上的欢呼声一阵一阵的，像海浪。
你们的位置在嘉宾区，离解说席不远。
比赛开始。她一开始只是安静地看着，后来，嘴唇开始动了。
你凑近了才听见，她在小声地解说。声音很轻，只有你能听见，可是比台上的解说还快半拍。
苏晴: 蓝方要打龙了……不对，是假打，他们想骗红方的打野过来……红方上当了。
两秒以后，台上的陆川喊了出来：“蓝方这是假打！红方的打野上当了！”
你转头看着她。她的眼睛盯着大屏幕，亮得吓人。
第二局结束，中场休息。
解说席上的人站了起来，摘下耳麦，往嘉宾区这边走。
他三十岁左右，穿着一件很整齐的西装，头发梳得一丝不乱。他走到你们面前，停了下来。
陆川: ……苏晴。
陆川: 你来了。
@show who="suqing" pose="neutral"
苏晴: 主办方请的。不是冲你来的。
陆川: 我知道。
他看了你一眼，又看回她。
陆川: 我上周给你打了电话。
苏晴: 我知道。没接。
陆川: 苏晴，三年前的事——
他说到一半，停住了，好像不知道该怎么说下去。她也没有说话。
空气安静得像暂停了的比赛。
+ 挡在她前面：「她不想聊。」 -> role2_ch3_block
+ 站在她身边，不说话。 -> role2_ch3_stand_by
+ 「我去买两瓶水。」先走开。 -> role2_ch3_step_away

== role2_ch3_block
你往前站了一步，挡在了她前面。
你: 她不想聊。
陆川愣了一下。你身后，她的声音冷冷地响了起来。
@show who="suqing" pose="angry"
苏晴: 新人，让开。
苏晴: 我想不想聊，我自己会说。
@changefavoriability name="苏晴" favorability=-2
$ suqing_run3 -= 2
你讪讪地退了回去。她看着陆川，下巴抬得高高的。
苏晴: 你想说什么，就说吧。
-> role2_ch3_luchuan

== role2_ch3_stand_by
你没有说话，也没有走开。你只是站在她身边，离她半步远，就像在隔间里，你站在她的椅子后面一样。
她没有看你，可是她的肩膀，好像稍微放松了一点。
@changefavoriability name="苏晴" favorability=3
$ suqing_run3 += 3
苏晴: 说吧。
-> role2_ch3_luchuan

== role2_ch3_step_away
你: 我去买两瓶水。
你转身走开，给他们留出了一点空间。走了几步，你回头看了一眼。
她站在那里，背挺得很直。陆川低着头，在说着什么。
你买完水回来的时候，他们还在说。
@changefavoriability name="苏晴" favorability=1
$ suqing_run3 += 1
-> role2_ch3_luchuan

== role2_ch3_luchuan
陆川: 三年前，你在直播里说那场比赛有问题。后来查出来，你说的是对的。
陆川: 可是那个时候，所有人都说你造谣。联盟把你停了，赞助商要求换人。
陆川: 我……什么都没说。
陆川: 我怕。我刚刚转正，我怕丢了这份工作。
他说完这句话，好像用尽了力气。
陆川: 对不起。这句话，我欠了你三年。
@show who="suqing" pose="sad"
她看着他，很久很久。
苏晴: 你知道吗，那天晚上下了播，我在后台等你。我以为你会过来跟我说一句“我信你”。
苏晴: 你没有来。第二天，你在记者面前说，“这是苏晴个人的看法，不代表解说团队”。
陆川: ……我知道。
苏晴: 我不恨你。真的。你有你的难处。
苏晴: 我只是……再也不想跟你坐在同一张解说台上了。
陆川沉默了。远处，场馆的广播响起：“第三局比赛即将开始，请解说员回到解说席。”
陆川: 我得回去了。
他转身走了两步，又停下来。
陆川: 那个视频，我看了。评论区那个“老K”，是我。
陆川: 三年了，你解说得还是比我好。
他走了。她站在原地，一直看着他的背影，直到他重新戴上耳麦，坐回了解说席。
@hide who="suqing" fade=600
@bg image="Assets/Backgrounds/Story/bg/city_street_night.jpg" fade=1000
@music src="synth:sad" fade=1500
比赛结束以后，你们没有坐地铁，沿着江边的路慢慢地走。
夜风很大，她把夹克的拉链拉到了下巴。
@show who="suqing" art="Assets/Backgrounds/Story/role/suqing.png" pose="neutral" at="center" fade=400
苏晴: 三年前，那场比赛，有一支战队故意输了。我在解说台上看出来了。
苏晴: 有一个选手，在一个不可能失误的地方，失误了三次。他的眼睛一直往台下看。
苏晴: 我没忍住。我在直播里说了一句，“这个失误，我不信是失误”。
苏晴: 就一句话。第二天，我的工作就没了。
苏晴: 半年以后，联盟查出来了，那个选手被终身禁赛。可是没有人回来找我。
她踢了一脚路边的一个易拉罐。易拉罐滚了很远，掉进了垃圾桶里。
苏晴: 哼，三分球。
苏晴: 新人，你说，我是不是很傻？一句话，把自己的前途说没了。
+ 「不傻。你做得对。」 -> role2_ch3_right
+ 「换成是我，我可能不敢说。」 -> role2_ch3_honest_fear
+ 「你后悔吗？」 -> role2_ch3_regret

== role2_ch3_right
你: 不傻。你做得对。
苏晴: 做得对又怎么样？做得对的人，不一定有好下场。
你: 可是做得对的人，晚上睡得着。
@show who="suqing" pose="surprised"
她停下了脚步，看着你。
苏晴: ……这句话是哪里抄来的？
你: 我自己想的。刚刚。
苏晴: 嗯，听着像是刚刚想的。有点土。
她说着“土”，却笑了。
@changefavoriability name="苏晴" favorability=3
$ suqing_run3 += 3
-> role2_ch3_end_walk

== role2_ch3_honest_fear
你: 换成是我，我可能不敢说。
她转头看着你。
你: 我大概会跟陆川一样。害怕丢了工作，假装什么都没看见。
你: 所以我觉得，你很厉害。
@show who="suqing" pose="surprised"
苏晴: ……你这个人，真是。
苏晴: 别人都说“我要是你，我也会说”。只有你说你不敢。
苏晴: 可是为什么，我听着比他们说的舒服多了。
@changefavoriability name="苏晴" favorability=4
$ suqing_run3 += 4
-> role2_ch3_end_walk

== role2_ch3_regret
你: 你后悔吗？
她想了很久。
苏晴: 后悔过。第一年，每天都后悔。
苏晴: 后来就不后悔了。我要是不说，我就会变成陆川。
苏晴: 我宁可变成一个在小隔间里骂人的游戏主播，也不想变成陆川。
@changefavoriability name="苏晴" favorability=2
$ suqing_run3 += 2
-> role2_ch3_end_walk

== role2_ch3_end_walk
@music src="synth:theme_suqing" fade=1500
@show who="suqing" pose="neutral"
走到地铁站门口，她停了下来。
苏晴: 今天的事，不许告诉陈姐。也不许告诉阿杰。尤其是阿杰。
你: 好。
苏晴: 还有……
她把手插进夹克的口袋里，低着头，用鞋尖蹭着地面。
苏晴: 今天，谢谢你陪我来。
她说完这句话，自己先愣住了，好像这几个字从她嘴里出来，比一个连招还难。
你: 你刚才说“谢谢”了。
@show who="suqing" pose="angry"
苏晴: 我没说！你听错了！
你: 我听见了。
苏晴: 你听错了！我说的是……“泄气”！今天真泄气！
她转身跑进了地铁站，跑得很快，像是在逃跑。
跑到闸机口，她又回过头来，冲你喊了一句：
苏晴: 下周二，八点！别迟到！
@hide who="suqing" fade=600
你站在地铁站门口，笑了很久。
@stopmusic fade=2000
-> role2_ch3_end

== role2_ch3_end
$ suqing_fav3 = suqing_run3
@changeArchive
