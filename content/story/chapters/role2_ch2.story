# 苏晴 第2章：第一次录制
# 第一期复盘视频：她重新开口解说；一个不敢接的电话。

var saved suqing_run2 = 0
var persistent suqing_fav2 = 0

== role2_ch2
@chapter title="第2章 · 第一次录制"
$ suqing_run2 = 0
@bg image="Assets/Backgrounds/Story/bg/suqing_stream_room.jpg" fade=800
@music src="synth:theme_suqing" fade=1500
周四晚上七点。离开播还有一个小时。
她最终还是答应了复盘视频。条件是：第一期先录，不直播；录得不好，她有权当场删掉，不许你备份。
“你要是敢偷偷备份，”她说，“我就把你的椅子腿再锯短一截。”
你这才知道，公司那张短腿椅子，是她的手笔。
@show who="suqing" art="Assets/Backgrounds/Story/role/suqing.png" at="center" fade=400
苏晴: 机位好了没有？
你: 好了。主画面是游戏，右下角是你的脸。声音单独录一轨，后期好剪。
苏晴: 右下角……一定要有我的脸吗？
你: 你不想露脸？
苏晴: 我又不是林小雨。我是怕我的脸太好看，观众光顾着看脸，不听我分析。
你: ……那我把框缩小一点。
苏晴: 你居然当真了。
她翻了个白眼，可是你注意到，她从进门开始，已经第三次去摸脖子上的耳机了。
@show who="suqing" pose="neutral"
苏晴: 新人，我问你。你看过我以前的解说吗？
你: 看过几场。
苏晴: 怎么样？
+ 「说实话？很好。比现在的直播好。」 -> role2_ch2_honest
+ 「你现在也很好。」 -> role2_ch2_flatter

== role2_ch2_honest
你: 说实话？很好。比你现在的直播好。
@show who="suqing" pose="angry"
苏晴: ……你可真敢说。
你: 你让我说实话的。
她瞪了你一眼，那一眼却没什么杀气。
苏晴: 哼。算你有眼光。
@changefavoriability name="苏晴" favorability=3
$ suqing_run2 += 3
-> role2_ch2_ready

== role2_ch2_flatter
你: 你现在也很好。
苏晴: 我问你以前，你答现在。新人，你是不是觉得我需要人哄？
@changefavoriability name="苏晴" favorability=-2
$ suqing_run2 -= 2
苏晴: 我最烦别人哄我。以前在解说台，导播哄我，赞助商哄我，出了事以后，一个个跑得比谁都快。
她说完这句话，自己愣了一下，好像说多了。
苏晴: ……算了。开始吧。
-> role2_ch2_ready

== role2_ch2_ready
@show who="suqing" pose="neutral"
她戴上耳机，坐直了身子。你按下了录制键前面的那个准备键，屏幕的角落亮起了一个小小的红框。
@ShowRecording recordType="ready"
苏晴: 等一下。
她摘下一边耳机，深吸了一口气，又吸了一口，又吸了一口。
你: 你再吸下去，房间里的氧气要不够了。
苏晴: 闭嘴。我在找感觉。
苏晴: 以前上台之前，陆川会跟我说一句话。我每次都嫌他烦。
你: 他说什么？
苏晴: “别怕说错。说错了，我给你圆。”
她说完，自嘲地笑了一下。
苏晴: 后来我说对了，他也没给我圆。
你没有追问。你把摄像头往她那边稍微转了一点，然后说：
你: 说错了，我给你剪。
她看着你，过了几秒，哼了一声，重新戴上了耳机。
苏晴: 三，二，一。
@ShowRecording recordType="start"
@music src="synth:tense" fade=800
苏晴: 大家好，我是苏晴。今天这一期，不骂人，只复盘。
苏晴: 我们来看昨天晚上那一局。开局四分钟，对面的打野在下路草丛里蹲了整整四十秒——为什么？
她的声音变了。
变得很快，很清楚，每一个字都像是算好了的。她一边拖动进度条，一边在画面上画圈，对面每一个人的走位，她都说得出为什么。
苏晴: 注意看这里，中路的法师往上走了两步。就这两步，告诉你他要去支援上路。这时候你要做的不是追，是反着去拿龙。
苏晴: ——我当时没拿。为什么没拿？因为我上头了，我想杀他。这是我的错，大家不要学。
你在镜头后面，看着她。她的眼睛很亮，亮得像屏幕上那些技能的光。
这就是那个曾经坐在解说台上的苏晴。
录到第十二分钟的时候，她放在桌上的手机亮了。
@sound src="synth:phone"
屏幕上跳出一个名字：“陆川”。
她的声音一下子停了。
画面定在那里。她盯着手机，手指悬在半空中，像是被人按了暂停键。
铃声一直在响。
+ 按下暂停键，停止录制。 -> role2_ch2_stop
+ 举起手里的记事本，上面写着：「继续。你很好。」 -> role2_ch2_sign
+ 什么都不做，等她自己决定。 -> role2_ch2_wait

== role2_ch2_stop
你伸手按下了暂停键。
@changefavoriability name="苏晴" favorability=-1
$ suqing_run2 -= 1
她转过头来看着你，眼神里有一点意外，还有一点别的什么。
苏晴: 谁让你停的？
你: 我以为……
苏晴: 你以为我撑不住？
她把手机翻了过去，屏幕朝下，扣在桌上。铃声停了。
苏晴: 重新开。从打野那里接着说。
你重新按下录制。她接着说了下去，声音比刚才硬了一点。
-> role2_ch2_finish

== role2_ch2_sign
你拿起桌上的记事本，飞快地写了几个字，举到她面前：
“继续。你很好。”
她看着那张纸，愣住了。
然后，她伸手把手机翻了过去，屏幕朝下，扣在了桌上。
苏晴: ——刚才说到哪了？对，打野。
她接着说了下去，好像什么都没有发生过。可是你看见，她的嘴角，有一点点上扬。
@changefavoriability name="苏晴" favorability=4
$ suqing_run2 += 4
-> role2_ch2_finish

== role2_ch2_wait
你什么都没做，只是安静地等着。
铃声响了很久，终于停了。
她又盯着手机看了几秒，然后把它翻了过去，屏幕朝下，扣在了桌上。
苏晴: ……剪掉。刚才这一段，剪掉。
你: 好。
她深吸一口气，接着说了下去。
@changefavoriability name="苏晴" favorability=2
$ suqing_run2 += 2
-> role2_ch2_finish

== role2_ch2_finish
苏晴: 所以，这一局我们输了，不是因为对面强，是因为我贪。
苏晴: 下一期，我们看一局赢的。赢的时候，也有很多错。
苏晴: 我是苏晴。下期见。
@ShowRecording recordType="end"
@music src="synth:theme_suqing" fade=1000
@show who="suqing" pose="neutral"
她摘下耳机，往椅背上一靠，长长地出了一口气，像刚打完一场五局三胜的决赛。
苏晴: 怎么样？
你: 二十六分钟。没有一句脏话。
苏晴: 我问你内容。
你: 内容……我看不太懂。可是我能看出来，你说这些的时候，很开心。
@show who="suqing" pose="surprised"
她愣了一下，别过脸去。
苏晴: 谁开心了。我只是……很久没有一口气说这么多话了。
@sound src="synth:notify"
手机又亮了一下。是一条消息。她看了一眼，没有点开，把手机塞进了抽屉里。
苏晴: 你不问是谁？
你: 你上次说，问了也不说。
苏晴: ……你记性倒是好。
@bg image="Assets/Backgrounds/Story/bg/suqing_stream_room.jpg" fade=400
那天晚上，她的直播照常开了，照常上分，照常骂人——虽然比平时少了一点。
下播以后，已经是凌晨一点。你们两个人坐在显示器前，一帧一帧地剪那期视频。
她剪视频比你快得多，快捷键按得像弹钢琴。可是每剪到她自己的脸，她都会皱一下眉头。
苏晴: 这里我的表情好蠢。剪掉。
你: 那是你分析到关键的时候。很多人会喜欢这个表情。
苏晴: ……那留着。
剪到凌晨三点，视频终于做好了。最后一步，是起标题。
苏晴: 你来起。你不是运营吗？
+ 「《前职业解说毒舌复盘：这操作我看不下去了》」 -> role2_ch2_title_clickbait
+ 「《苏晴的复盘·第一期：我贪了》」 -> role2_ch2_title_honest
+ 「还是你来起吧。这是你的视频。」 -> role2_ch2_title_hers

== role2_ch2_title_clickbait
你: 《前职业解说毒舌复盘：这操作我看不下去了》。
@show who="suqing" pose="angry"
苏晴: 前职业解说？
她的声音冷了下来。
苏晴: 我不想让人因为“前职业解说”这几个字点进来。他们点进来，是想看笑话的。
@changefavoriability name="苏晴" favorability=-2
$ suqing_run2 -= 2
你: ……对不起。我没想到这一层。
苏晴: 没事。你又不知道。
她把标题删掉，自己打了一行：《苏晴的复盘·第一期：我贪了》。
-> role2_ch2_upload

== role2_ch2_title_honest
你: 《苏晴的复盘·第一期：我贪了》。
她看着那个标题，看了一会儿。
苏晴: ……“我贪了”。你是在笑话我？
你: 我觉得，敢在第一期就承认自己贪的人，不多。
@show who="suqing" pose="smile"
苏晴: 哼。就这个吧。
@changefavoriability name="苏晴" favorability=3
$ suqing_run2 += 3
-> role2_ch2_upload

== role2_ch2_title_hers
你: 还是你来起吧。这是你的视频。
苏晴: 让你起个标题都推三阻四。
她嘴上抱怨着，手指却已经在键盘上敲了起来：《苏晴的复盘·第一期：我贪了》。
苏晴: 怎么样？
你: 很好。很像你。
苏晴: 什么叫很像我？
你: 嘴硬，但说的是实话。
@changefavoriability name="苏晴" favorability=2
$ suqing_run2 += 2
-> role2_ch2_upload

== role2_ch2_upload
@show who="suqing" pose="neutral"
凌晨三点二十分，视频上传了。
她盯着进度条走完，然后关掉了电脑。
苏晴: 明天要是没人看，就是你的锅。
你: 好，我背。
苏晴: ……你怎么什么锅都背。
她站起来，伸了个懒腰，从桌角拿起一罐咖啡，想了想，又放下了，换了一瓶牛奶，扔给你。
苏晴: 这么晚了，喝咖啡睡不着。
你: 你上次说，别误会。
苏晴: 这次也别误会。
@hide who="suqing" fade=600
@bg image="Assets/Backgrounds/Story/bg/player_room_day.jpg" fade=1000
第二天早上，你被阿杰的电话吵醒。
阿杰: 兄弟！苏晴那个视频！一晚上三万播放！评论区有人说，“这才是我认识的苏晴”！
你翻身坐起来，打开视频。评论区的第一条，是一个叫“老K”的人留的：
“三年了。终于又听见你解说了。”
你往下翻，看见她在那条评论下面，回了一个字：
“嗯。”
@stopmusic fade=2000
-> role2_ch2_end

== role2_ch2_end
$ suqing_fav2 = suqing_run2
@changeArchive
