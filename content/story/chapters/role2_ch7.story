# 苏晴 第7章：决赛的邀请
# 联盟的邀请，附带一个条件。劝她低头，会直接走向坏结局。

var saved suqing_run7 = 0
var persistent suqing_fav7 = 0

== role2_ch7
@chapter title="第7章 · 决赛的邀请"
$ suqing_run7 = 0
@bg image="Assets/Backgrounds/Story/bg/agency_office.jpg" fade=800
@music src="synth:theme_main" fade=1500
#苏晴的四分钟# 在热搜上挂了两天。
第三天，联盟发了一条公告：重新调查三年前的那场比赛，确认当年的处理结果无误，阿飞的终身禁赛维持不变。
公告的最后一行写着：“感谢社会各界对联赛的关注。”
没有提她的名字。
又过了一个星期，一封邮件发到了陈姐的邮箱里。
@show who="chenjie" art="Assets/Backgrounds/Story/role/chenjie.png" at="center" fade=400
陈姐: 联盟的邀请。下个月的总决赛，请苏晴担任嘉宾解说，和陆川搭档。
陈姐: 这是三年来，联盟第一次请被他们停掉的解说回去。
她把邮件转过来给你看，又往下翻了翻。
陈姐: 不过，有个条件。
邮件的附件，是一份已经写好的声明，只等她签字：
“本人苏晴，就三年前直播中的不当言辞，向联盟、相关选手及广大观众致歉。本人当时情绪激动，言辞过激，给联赛造成了不良影响……”
陈姐: 联盟的意思是，大家各退一步。他们请她回去，她给个台阶。
@show who="chenjie" pose="neutral"
陈姐: 我已经给她看过了。她没说话，拿着打印出来的那份声明，回了隔间。
陈姐: 许言，这件事，我不替她做主。你也别替她做主。
陈姐: 可是你去看看她吧。
@hide who="chenjie" fade=400
@bg image="Assets/Backgrounds/Story/bg/suqing_stream_room.jpg" fade=800
@music src="synth:theme_suqing" fade=1500
隔间里，她坐在椅子上，手里拿着那张纸。纸已经被捏皱了，又被抚平了，又被捏皱了。
@show who="suqing" art="Assets/Backgrounds/Story/role/suqing.png" at="center" fade=400
苏晴: 你来了。
苏晴: 你看过了吧？“情绪激动，言辞过激”。
她把纸举起来，对着灯看，好像能从纸背面看出点什么。
苏晴: 三年前我等的，是一句“你说得对”。三年以后他们给我的，是一张让我说“我错了”的纸。
苏晴: 签了，我就能回到解说台。总决赛。全国直播。我做梦都想回去的地方。
苏晴: 不签，就什么都没有。
她把纸放下，看着你。
苏晴: 新人，你说，我该怎么办？
+ 「签吧，换回你的解说台。」 -> role2_ch7_sign_it
+ 「你怎么决定，我都站你这边。」 -> role2_ch7_your_call
+ 「你心里是不是已有答案？」 -> role2_ch7_you_know

== role2_ch7_sign_it
你: 签吧。就一张纸，换回你的解说台。值得的。
她看着你，很久没有说话。
@show who="suqing" pose="sad"
苏晴: ……连你也这么说。
苏晴: 我以为，你会是那个不让我低头的人。
你想解释，她已经把那张纸折了起来，折得整整齐齐，放进了口袋里。
苏晴: 你说得对。就一张纸。大家都会这么想的。
苏晴: 陆川当年，大概也是这么想的。
@music src="synth:sad" fade=1500
那天下午，她没有签字。
她也没有再开播。
第二天，她的工位空了。桌上留着一张便签，是给陈姐的：“谢谢这一年半。椅子腿是我锯的，对不起。”
隔间的门关着。门上那张“直播中勿扰”的打印纸，被撕掉了，只剩下四个角的胶带。
你给她发了很多条消息。最后一条，她回了：
“新人，你是个好运营。只是，不是我的。”
@hide who="suqing" fade=1000
@stopmusic fade=2000
@ShowEnding resultStr="bad" roleName="suqing"
@end

== role2_ch7_your_call
你: 这是你的事。不管你怎么决定，我都站在你这边。
你: 你签，我陪你去解说台。你不签，我陪你在隔间里上分。
她看着你，眼睛慢慢地红了。
苏晴: ……你这个人，就不能给我一个标准答案吗？
你: 标准答案，你自己有。
@changefavoriability name="苏晴" favorability=3
$ suqing_run7 += 3
-> role2_ch7_rewrite

== role2_ch7_you_know
你: 你问我该怎么办。可你心里，是不是已经有答案了？
她愣住了。
你: 你把这张纸捏皱了三次，又抚平了三次。如果你真的不想签，你早就扔了。如果你真的想签，你早就签了。
你: 你在找的，不是签还是不签。是第三种办法。
@show who="suqing" pose="surprised"
苏晴: ……你怎么知道？
你: 我看你打了一个月的游戏。你从来不选别人给你的两条路。
@changefavoriability name="苏晴" favorability=4
$ suqing_run7 += 4
-> role2_ch7_rewrite

== role2_ch7_rewrite
@show who="suqing" pose="neutral"
她低头看着那张纸，看了很久。然后，她拿起笔，在那份声明上，划掉了一行，又一行。
最后，整张纸上只剩下一句话没有被划掉：“本人苏晴。”
她把纸翻过来，在背面，重新写了起来。
写了很久。写完了，她把纸递给你。
“本人苏晴。
三年前，我在直播里说，那个失误不是失误。这句话，我不收回。
但是我还说了一句：‘有的人，不配站在这个舞台上。’这句话，我说错了。解说应该说的是比赛，不是人。为这句话，我向所有听到它的人道歉。
如果联盟愿意让我回到解说台，我会像三年前一样，说我看到的。
如果不愿意，我也会在我的直播间里，继续说。”
你: ……这是你自己的声明。
苏晴: 嗯。我错的那句，我认。我对的那句，我不认错。
苏晴: 他们要是不接受，我就不去了。
她说这句话的时候，手在抖，声音却很稳。
苏晴: 新人，帮我发给陈姐。
你: 好。
@sound src="synth:notify"
邮件发出去以后，整整三天，没有回音。
第四天早上，陈姐冲进了办公室，手里举着手机，连枸杞茶都没拿。
@show who="suqing" at="left" fade=300
@show who="chenjie" art="Assets/Backgrounds/Story/role/chenjie.png" pose="smile" at="right" fade=300
陈姐: 联盟回了！他们接受了！声明用她自己写的那一份！
陈姐: 总决赛，嘉宾解说，苏晴！
@show who="suqing" pose="surprised"
她坐在椅子上，愣了很久很久，好像没听懂。
然后，她转过头来看着你。
苏晴: ……新人。
苏晴: 我要回去了。
@hide who="chenjie" fade=300
@show who="suqing" at="center" fade=300
@bg image="Assets/Backgrounds/Story/bg/esports_arena.jpg" fade=1000
决赛前一周，第一次彩排。
空荡荡的场馆里，只有舞台上的灯亮着。解说席上放着两副耳麦，两个话筒，一块写着“苏晴”的名牌。
陆川已经到了，坐在解说席的左边。他看见她，站了起来。
陆川: 欢迎回来。
苏晴: 嗯。
陆川: 三年前，我跟你说，“别怕说错，说错了我给你圆”。后来，我没有做到。
陆川: 这一次……我会做到。
他说完，看了你一眼。那一眼里有很多东西：有歉意，有感激，还有一点你说不清的东西。
陆川: 你就是那个运营？她的视频里，每一期都有你。
陆川: 谢谢你。三年前，她身边要是有你这样的人……
+ 「过去了。这次好好给她圆。」 -> role2_ch7_to_luchuan_kind
+ 「她说的话，从不需要人圆。」 -> role2_ch7_to_luchuan_proud

== role2_ch7_to_luchuan_kind
你: 三年前的事，过去了。这一次，好好给她圆。
陆川点了点头，郑重地向你伸出了手。你握住了。
她站在旁边，看着你们两个，哼了一声。
苏晴: 你们两个在那里演什么呢？我又不是要上战场。
可她说这句话的时候，眼睛弯弯的。
@changefavoriability name="苏晴" favorability=2
$ suqing_run7 += 2
-> role2_ch7_rehearse

== role2_ch7_to_luchuan_proud
你: 她不需要谁给她圆。她说的话，从来不需要。
陆川愣了一下，然后笑了。
陆川: ……你说得对。她从来都不需要。是我需要。
@show who="suqing" pose="shy"
她站在旁边，听着你们说话，低下了头。过了一会儿，她抬起头，瞪了你一眼。
苏晴: 新人，在外人面前，少说两句。
可是她的耳朵，红透了。
@changefavoriability name="苏晴" favorability=3
$ suqing_run7 += 3
-> role2_ch7_rehearse

== role2_ch7_rehearse
@show who="suqing" pose="neutral"
彩排开始了。大屏幕上放着一场去年的比赛录像，他们两个对着空荡荡的观众席解说。
一开始，她的声音有点紧，好几次跟陆川抢了话。可是十分钟以后，他们找回了节奏。一个人说局势，一个人说细节；一个人快，一个人稳。
你坐在台下的第一排，听着他们的声音在场馆里回响。
你忽然明白了，她为什么那么想回到这里。
彩排结束，已经是晚上十点。
@bg image="Assets/Backgrounds/Story/bg/convenience_store_night.jpg" fade=1000
回去的路上，她非要拉着你去便利店。
门口的垫子上，那只灰白色的小猫正蹲在那里，好像等了很久。
@show who="suqing" pose="smile"
苏晴: 来，汇报战绩。今天彩排，一次都没有说错。加一根火腿肠。
她蹲下去，剥开火腿肠，小猫凑过来吃了。
苏晴: 新人，决赛那天，你坐哪里？
你: 主办方给了两张嘉宾票，我坐观众席。
苏晴: 观众席太远了。
她摸着小猫的头，没有看你。
苏晴: 我跟导播说好了。解说席后面，有一个导播助理的位置。你坐那里。
苏晴: 我说错了，你就踢我的椅子。
你: 你不会说错的。
苏晴: 那……我说对了，你也可以踢一下。
+ 「好。我就在你身后。」 -> role2_ch7_behind_you
+ 「那我得先练练怎么踢椅子。」 -> role2_ch7_kick_chair

== role2_ch7_behind_you
你: 好。我就在你身后。
她的手停了一下。小猫不满地“喵”了一声。
苏晴: ……嗯。
苏晴: 就像第一次录视频的时候那样。
@changefavoriability name="苏晴" favorability=3
$ suqing_run7 += 3
-> role2_ch7_night

== role2_ch7_kick_chair
你: 那我得先练练怎么踢椅子。公司那张短腿的就不错。
苏晴: 你敢踢那张，它会散架的。
你: 那就让它散架。这个传统早就该废除了。
她笑得差点坐到地上，小猫被吓得跑开了两步，又回来了。
@changefavoriability name="苏晴" favorability=2
$ suqing_run7 += 2
-> role2_ch7_night

== role2_ch7_night
@show who="suqing" pose="neutral"
小猫吃完了火腿肠，没有走。它在她的脚边转了两圈，然后，第一次，把头蹭在了她的鞋子上。
她愣住了，一动都不敢动。
苏晴: ……它蹭我了。
苏晴: 新人，你看见没有？它蹭我了。
你: 看见了。
苏晴: 等决赛结束……我想试试，再抱它回家一次。
苏晴: 要是它还挠我，我就再等等。
她低着头，看着那只小猫，声音很轻。
苏晴: 被扔过一次的，不敢再跟人回家。可是，也许，总有一天会敢的。
你知道她说的，不只是猫。
@hide who="suqing" fade=600
@stopmusic fade=2000
-> role2_ch7_end

== role2_ch7_end
$ suqing_fav7 = suqing_run7
@changeArchive
