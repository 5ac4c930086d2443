# 林小雨 第6章：不想被看见
# 一张偷拍的照片；她唯一一次发火；她自己写下的话。
# 在她不愿意的时候替她公开照片，会直接走向坏结局。

var saved xiaoyu_run6 = 0
var persistent xiaoyu_fav6 = 0

== role1_ch6
@chapter title="第6章 · 不想被看见"
$ xiaoyu_run6 = 0
@bg image="Assets/Backgrounds/Story/bg/player_room_day.jpg" fade=800
@music src="synth:tense" fade=1200
周日早上七点，你被手机的震动吵醒。
@sound src="synth:notify"
十几条消息，全是阿杰发的，最后一条是：“兄弟，醒醒，出事了。”
你点开他发来的链接。那是一个热门帖子，标题是：“扒到了！那个不露脸的钢琴主播，真人原来长这样。”
下面是一张照片。拍的是雨巷书店二楼的窗户，窗户里，她坐在琴前，侧着脸，头发上别着两朵白色的栀子花。
照片拍得很清楚。清楚到能看见她低头时睫毛的影子。
帖子已经有了三万多个赞。评论区有人说“好看”，有人说“就这”，有人已经扒出了她的学校、她打工的书店，还有人说“今晚去书店蹲她”。
你的手心一下子凉了。
@sound src="synth:phone"
@bg image="Assets/Backgrounds/Story/bg/agency_office.jpg" fade=800
上午九点，公司。
陈姐的办公室里，百叶窗拉着。阿杰坐在角落，难得地没有吃东西。
@show who="chenjie" art="Assets/Backgrounds/Story/role/chenjie.png" at="center" fade=400
陈姐: 帖子我已经联系平台删了，可是转发的太多，删不干净。
陈姐: 小雨的直播间，一夜之间涨了八千关注。
她把平板转过来给你看。数据曲线像一根被扯直的线，直直地往上冲。
陈姐: 许言，我跟你说实话。这是她签约以来最好的机会。
陈姐: 大家已经看到她的脸了。与其让别人乱传偷拍的照片，不如我们主动发一组正式的照片，顺势做一场露脸直播。热度接住了，续约就没有问题。
陈姐: 照片我已经让阿杰准备了，就是上次宣传册的备用照，她签约时拍的。发不发，你来定。
阿杰: 兄弟……我觉得，还是先问问小雨吧。
陈姐: 问是要问的。可是热度不等人，再过一天，就过去了。
+ 「先发吧。我回头跟她解释。」 -> role1_ch6_publish
+ 「她不点头，什么都不发。」 -> role1_ch6_ask_first

== role1_ch6_publish
你: 先发吧。热度不等人，我回头跟她解释。
陈姐看了你一眼，点了点头。阿杰张了张嘴，最后什么都没说。
中午十二点，星芒传媒的官方账号发布了一组照片：“「小雨不打伞」，我们的钢琴少女。今晚八点，首次露脸直播，不见不散。”
转发很快过了一万。
@hide who="chenjie" fade=400
@bg image="Assets/Backgrounds/Story/bg/bookcafe_day.jpg" fade=800
@music src="synth:sad" fade=1500
下午，你赶到雨巷书店。书店门口站着几个举着手机的陌生人，周叔正在拦他们。
她坐在二楼的楼梯上，手里拿着手机，屏幕上是公司发的那组照片。
@show who="linxiaoyu" art="Assets/Backgrounds/Story/role/linxiaoyu.png" pose="sad" at="center" fade=600
林小雨: ……是你同意的吗？
你: 小雨，我可以解释——
林小雨: 是你同意的吗？
你说不出“不是”。
她点了点头。没有哭，也没有生气。她的平静，比任何一句话都让你难受。
林小雨: 你答应过不骗我。你也确实没有骗我。
林小雨: 你只是……没有问我。
林小雨: 今晚的直播，我不会去的。以后的……也不会了。
她站起来，从你身边走过，下楼，穿过门口那些举着手机的人，走进了巷子里。
那天晚上八点，「小雨不打伞」的直播间没有亮起来。
第二天，直播间的名字变成了灰色。账号注销了。
@hide who="linxiaoyu" fade=1000
@stopmusic fade=2000
@ShowEnding resultStr="bad" roleName="linxiaoyu"
@end

== role1_ch6_ask_first
你: 不行。我先去找她。她不点头，什么都不发。
陈姐看着你，沉默了几秒。
@show who="chenjie" pose="smile"
陈姐: 好。你去。我在这边压着，能压多久压多久。
陈姐: 许言，记住，你是她的运营，不是我的。
阿杰已经站了起来，把车钥匙抛给了你。
阿杰: 开我的电动车去，比打车快。电不多了，骑到一半没电，你就推着走，就当锻炼身体。
@changefavoriability name="林小雨" favorability=3
$ xiaoyu_run6 += 3
@hide who="chenjie" fade=400
@bg image="Assets/Backgrounds/Story/bg/bookcafe_day.jpg" fade=800
电动车果然骑到一半没电了。你推着它跑完了剩下的两公里。
书店门口站着几个举着手机的陌生人，周叔正在拦他们，嗓门大得不像一个平时说话慢吞吞的人。
周叔: 今天不营业！看书去图书馆！拍照去公园！
他看见你，把门拉开一条缝，让你挤了进去。
周叔: 在楼上。从早上到现在，一口水都没喝。
@bg image="Assets/Backgrounds/Story/bg/bookcafe_night.jpg" fade=800
二楼的窗帘全部拉上了。屋里很暗，只有琴边那盏你带来的小灯亮着。
她坐在琴凳上，背对着你。听见脚步声，她没有回头。
@show who="linxiaoyu" art="Assets/Backgrounds/Story/role/linxiaoyu.png" pose="angry" at="center" fade=600
林小雨: 那张照片，是从巷子里拍的。
林小雨: 站在巷子里，能看到二楼窗户的人，不多。
她转过身来看着你。你从来没见过她这样的眼神：红着眼睛，却一点都不躲。
林小雨: 许言……你那天晚上，也站在巷子里，对吗？
你这才明白，她在想什么。
+ 「你怀疑我？」 -> role1_ch6_defend
+ 「不是我。但我懂你的怀疑。」 -> role1_ch6_understand

== role1_ch6_defend
你: 你怀疑我？
你的声音比你想的要大。她的肩膀缩了一下。
@changefavoriability name="林小雨" favorability=-2
$ xiaoyu_run6 -= 2
林小雨: 我不想怀疑你……可是我不知道该怀疑谁！
她的声音也大了起来，这是你第一次听见她这样说话。
林小雨: 我只是想弹琴！我只是不想被看见！为什么……为什么连这个都不行！
她喊完这句话，自己先愣住了，然后捂住了脸。
你站在那里，忽然觉得刚才那句“你怀疑我”，又小气，又可笑。
你: ……对不起。不是我。我不该凶你。
-> role1_ch6_calm

== role1_ch6_understand
你: 不是我。但我明白你为什么会这么想。
你: 如果我是你，我也会怀疑每一个站在巷子里的人。
@changefavoriability name="林小雨" favorability=3
$ xiaoyu_run6 += 3
她看着你，嘴唇在发抖。
林小雨: 我不想怀疑你……我真的不想……
林小雨: 我只是想弹琴。我只是不想被看见。为什么……为什么连这个都不行……
她的声音越来越大，最后几乎是喊出来的。喊完，她自己先愣住了，捂住了脸。
这是你第一次听她大声说话。
-> role1_ch6_calm

== role1_ch6_calm
@show who="linxiaoyu" pose="sad"
你在她身边坐下。琴凳很窄，你们的肩膀碰在一起，她没有躲开。
过了很久，她才小声开口。
林小雨: 对不起……我知道不是你。你那天晚上，只在评论区问了我一个问题。
林小雨: 拍照片的人，什么都没有问。
林小雨: 陈姐……是不是想让我露脸？
你: 她说，这是最好的机会。照片已经准备好了，就等你点头。
你: 我跟她说，你不点头，什么都不发。
她抬起头看着你，眼睛里的东西慢慢变了。
林小雨: ……你为了我，跟陈姐吵架了？
你: 没吵。陈姐说，我是你的运营，不是她的。
@show who="linxiaoyu" pose="neutral"
林小雨: 那……现在该怎么办？大家都已经看到我的脸了。
林小雨: 他们说今晚要来书店蹲我。周叔一个人拦不住的。
+ 「我替你写一份声明，今天就发。」 -> role1_ch6_write_for_her
+ 「你来写，我帮你发。」 -> role1_ch6_her_words

== role1_ch6_write_for_her
你: 我替你写一份声明。要求删帖，不许打扰书店，今天就发。
@changefavoriability name="林小雨" favorability=1
$ xiaoyu_run6 += 1
你拿出电脑，写了一份措辞严谨的声明。她坐在旁边看着，点了点头。
林小雨: 写得很好。很……像公司会发的。
林小雨: 可以在最后加一句话吗？我自己的话。
你把电脑推给她。她想了很久，打下了一行字。
-> role1_ch6_statement

== role1_ch6_her_words
你: 你想对他们说什么？你来写，我帮你发。
她愣了一下。
林小雨: 我……来写？
你: 这是你的直播间，你的观众，你的脸。该由你来说。
@changefavoriability name="林小雨" favorability=4
$ xiaoyu_run6 += 4
你把电脑推给她。她看着空白的文档，手指悬在键盘上，像悬在琴键上一样。
然后，她开始打字。删掉，又打。删掉，又打。你在旁边给她剥了一个橘子。
写了一个小时，她把电脑转过来给你看。
-> role1_ch6_statement

== role1_ch6_statement
@music src="synth:theme_linxiaoyu" fade=1500
“大家好，我是小雨。
那张照片里的人是我。我不会假装不是。
我不露脸，不是因为长得不好看，也不是为了神秘。只是因为我一看见镜头，手就会抖。而我想让你们先听见我。
请不要来书店找我。那里是周叔的书店，也是很多人安静看书的地方。
我会继续直播，继续只露出一双手。
还有，下个月的最后一个周六，我会在雨巷书店办一场小小的演出。三十个座位。我会弹一首我自己写的歌。
到时候，你们可以来看我。那一天，我会让你们看见我。
——小雨”
@show who="linxiaoyu" pose="shy"
林小雨: ……是不是写得太多了？
你: 最后那一段，是你刚刚决定的吗？
林小雨: 嗯。写着写着，就写出来了。奶奶说的，写多了，就写出来了。
林小雨: 与其被人偷偷看见，不如……我自己站出来，让他们看见。
林小雨: 但是，是在我准备好的那一天。用我自己的方式。
你看着她，忽然觉得，那个在台上哭着弹不出一个音的小女孩，已经长大了。
你: 我发了。
@sound src="synth:notify"
声明发出去的十分钟里，转发过了五千。
评论区很快被另一种声音填满了：
“支持小雨，偷拍的人离远点。”
“只露手也很好，我们是来听琴的。”
“三十个座位？我要抢票！”
“雨夜听琴”留言：“第一排，有人了吗？”
@show who="linxiaoyu" pose="surprised"
林小雨: 第一排……
她看着那条留言，又看了看你。
你: 第一排有人占着了。
林小雨: ……嗯。
@show who="linxiaoyu" pose="smile"
她笑了。今天，她终于笑了。
@hide who="linxiaoyu" fade=600
@bg image="Assets/Backgrounds/Story/bg/city_street_night.jpg" fade=800
晚上，你推着没电的电动车往回走。
@sound src="synth:phone"
陈姐打来了电话。
陈姐: 声明我看了。写得比我们任何一个文案都好。
陈姐: 演出的事，你负责。场地、音响、票务，需要什么跟我说。
陈姐: ……还有，那组照片，我删了。
电话挂断了。你站在路灯下，长长地出了一口气。
离演出，还有三十三天。那首歌，还没有写完。
@stopmusic fade=2000
-> role1_ch6_end

== role1_ch6_end
$ xiaoyu_fav6 = xiaoyu_run6
@changeArchive
