# 林小雨 第2章：深夜电台
# 第一次一起直播：一个捣乱的观众，一首还没写完的歌。

var saved xiaoyu_run2 = 0
var persistent xiaoyu_fav2 = 0

== role1_ch2
@chapter title="第2章 · 深夜电台"
$ xiaoyu_run2 = 0
@bg image="Assets/Backgrounds/Story/bg/bookcafe_night.jpg" fade=800
@music src="synth:theme_linxiaoyu" fade=1500
晚上十点四十分，雨巷书店已经打烊。
周叔把钥匙交给你，嘱咐了一句“走的时候记得关煤气，虽然我们没有煤气”，就背着手回家了。
二楼的旧钢琴前，林小雨正在调一台手机支架。支架有点歪，她调了三次，还是歪的。
@show who="linxiaoyu" art="Assets/Backgrounds/Story/role/linxiaoyu.png" at="center" fade=400
林小雨: 它一直往左边倒……像是想看窗外。
你: 我来吧。
你从包里拿出一个小小的云台，三两下换了上去，又在琴边放了一盏暖色的小灯。
画面里，黑白琴键被灯光照得发亮，她的手放上去，影子落在键盘上，像一幅画。
@show who="linxiaoyu" pose="surprised"
林小雨: ……好漂亮。你怎么会带这些？
你: 阿杰的。他说运营的包里要有三样东西：充电宝、补光灯、和一颗随时准备道歉的心。
林小雨: 最后那个……也是他借你的吗？
你: 那个是我自己的。
@show who="linxiaoyu" pose="smile"
她轻轻笑出了声，肩膀也跟着放松了一点。
林小雨: 我开播了哦。你……就坐在镜头后面，好不好？不要走开。
你: 不走。
@sound src="synth:notify"
直播开始。你打开电脑，后台的弹幕一条条地冒出来。
“来了来了。”
“小雨晚上好。”
“今天弹什么？”
有一个叫“雨夜听琴”的观众，几乎每一场都在。他的第一条弹幕永远是：“今天也准时。”
林小雨: 晚上好……今天，弹一首《月光》。第一乐章。
她的手指落下去。第一个音很轻，像有人在黑暗里点了一根火柴。
你发现，她弹琴的时候，手一点都不抖。
弹到一半，一条弹幕跳了出来：
“弹得一般，不露脸是因为丑吧？”
紧接着又是一条，同一个人：“别装了，这种我见多了。”
你看见她的手指在琴键上停了半拍，一个音弹错了。很轻，大多数人听不出来。
可你听出来了。她也听出来了。
+ 直接把这个人禁言。 -> role1_ch2_ban
+ 用房管的身份回一句玩笑。 -> role1_ch2_joke
+ 小声提醒她：「要不你回应一下？」 -> role1_ch2_ask

== role1_ch2_ban
你没有犹豫，点下了“禁言”。那两条弹幕消失了。
@changefavoriability name="林小雨" favorability=3
$ xiaoyu_run2 += 3
琴声没有停。她只是轻轻吸了一口气，继续弹了下去。
“雨夜听琴”发了一条：“房管干得好。”
-> role1_ch2_after_troll

== role1_ch2_joke
你用房管的账号发了一条：“本直播间只提供耳朵服务，眼睛请自带。”
@changefavoriability name="林小雨" favorability=5
$ xiaoyu_run2 += 5
弹幕安静了一秒，然后一下子热闹起来。
“哈哈哈哈房管好会说。”
“耳朵：终于轮到我了。”
“雨夜听琴”发了一条：“房管是新来的？留下吧。”
那个捣乱的人没有再说话。琴声里错掉的半拍，被她悄悄补了回来。
你看见她的嘴角弯了一下。
-> role1_ch2_after_troll

== role1_ch2_ask
你小声说：“要不你回应一下？”
@changefavoriability name="林小雨" favorability=-3
$ xiaoyu_run2 -= 3
@show who="linxiaoyu" pose="sad"
她的手停住了。琴声断在半空中。
林小雨: 我……我……
她张了张嘴，却什么都没说出来。直播间里，弹幕开始刷“怎么停了”“卡了吗”。
你意识到自己说错了话，赶紧把那个人禁了言，又在弹幕里打了一句“主播休息一下，马上回来”。
过了很久，她才重新把手放回琴键上。这一次，她从头弹起。
-> role1_ch2_after_troll

== role1_ch2_after_troll
@show who="linxiaoyu" pose="neutral"
《月光》弹完，她停下来喝了一口水。弹幕里，一个新来的观众发了一条：
“明天高考最后一科，睡不着。主播能弹一首让人不紧张的曲子吗？”
她看着那条弹幕，想了很久。
林小雨: 我……我也不知道什么曲子能让人不紧张。
林小雨: 我自己就很容易紧张。小时候比赛，在台上哭了，一个音都没弹出来。
她说完这句话，好像被自己吓了一跳。她从来没有在直播里说过自己的事。
林小雨: 所以……我弹一首我紧张的时候，奶奶弹给我听的曲子吧。很简单的，是一首摇篮曲。
她弹得很慢。一个音一个音，像在数台阶。弹完了，她小声说：
林小雨: 明天……不用考满分。写完就好。写完了，就去睡一个很长很长的觉。
那个观众发了一条：“谢谢小雨，我去睡了。”后面跟着一排小小的星星。
你在镜头后面，看着她。她低着头，耳朵有点红，嘴角却是弯的。
《月光》弹完，又弹了两首。十二点半，在线人数停在了五十一，比平时多了十几个。
林小雨: 今天……就到这里吧。谢谢大家。还有……谢谢今天的房管。
弹幕里飘过一串“谢谢房管”。“雨夜听琴”最后说：“晚安，明天也准时。”
直播结束。她长长地呼出一口气，整个人靠在了琴凳的靠背上——虽然那张琴凳并没有靠背，她差点往后摔了下去。
你伸手扶住了凳子。
@show who="linxiaoyu" pose="shy"
林小雨: ……我忘了它没有靠背。
你: 我也经常忘了椅子有一条腿是短的。
林小雨: 那是公司的椅子吗？
你: 你怎么知道？
林小雨: 陈姐跟我说过……每个新人第一天都会被分到那张椅子，这是传统。
你: 这个传统应该被废除。
她又笑了。今天晚上，她笑了好几次。
@show who="linxiaoyu" pose="neutral"
她伸手去关那盏小灯，手指碰到灯罩，又缩了回来。
林小雨: 这盏灯……可以留在这里吗？
你: 本来就是给你的。
林小雨: 可是你说是阿杰的。
你: 阿杰的东西，就是公司的东西。公司的东西，就是给主播用的。
林小雨: 这个逻辑……好像哪里不对。
你: 陈姐也这么说。
她笑着摇了摇头，把那盏灯往琴边挪了一点，摆正了。
林小雨: 许言……你想听那首歌吗？没写完的那首。
林小雨: 只有前面一半。后面的……我还不知道该怎么写。
-> role1_ch2_offer

== role1_ch2_offer
她的手指轻轻放在琴键上，没有按下去，像在等你的回答。
+ 「想听。」（番外：没写完的歌） -> role1_ch2_song when GetChoiceLock("role1_ch2_song") == 1 else "看一段视频解锁"
+ 看一段视频，解锁这段番外 -> role1_ch2_ad when GetChoiceLock("role1_ch2_song") != 1 hidden
+ 「等你写完了，再弹给我听。」 -> role1_ch2_wait

== role1_ch2_ad
@PlayAD choiceName="role1_ch2_song"
她还在等你的回答，手指停在那个哑掉的“发”上。
+ 「想听。」（番外：没写完的歌） -> role1_ch2_song when GetChoiceLock("role1_ch2_song") == 1 else "看一段视频解锁"
+ 「等你写完了，再弹给我听。」 -> role1_ch2_wait

== role1_ch2_song
@music src="synth:theme_linxiaoyu" fade=800
她按下了第一个音。
那是一段很简单的旋律，像有人站在雨里，撑着伞等一个迟到的人。等得久了，也不生气，只是把伞往那边多倾了一点。
弹到一半，旋律停了下来。就在一个往上走的音上，悬在那里，没有落下。
林小雨: ……就到这里。后面，我一直写不出来。
林小雨: 这首歌是写给我奶奶的。她以前总说，等我能在很多人面前弹琴的那一天，她要坐在第一排。
林小雨: 她去年冬天走了。我还没有在很多人面前弹过琴。
@show who="linxiaoyu" pose="sad"
你没有说“节哀”，也没有说“你一定可以的”。你只是说：
你: 停在那个音上，像是在等什么。
@show who="linxiaoyu" pose="surprised"
林小雨: ……你听出来了。
林小雨: 我也觉得，它在等什么。可是我不知道它在等什么。
@changefavoriability name="林小雨" favorability=2
$ xiaoyu_run2 += 2
-> role1_ch2_walk

== role1_ch2_wait
你: 不急。等你写完了，再弹给我听。
@show who="linxiaoyu" pose="smile"
林小雨: ……那你要等很久哦。
你: 我很擅长等。写代码的时候，等编译，一等就是半小时。
林小雨: 那是……什么意思？
你: 意思是，我很有耐心。
林小雨: 嗯。我记住了。
@changefavoriability name="林小雨" favorability=1
$ xiaoyu_run2 += 1
-> role1_ch2_walk

== role1_ch2_walk
@hide who="linxiaoyu" fade=400
@bg image="Assets/Backgrounds/Story/bg/city_street_night.jpg" fade=800
凌晨一点，你锁好书店的门，和她一起走出巷子。
她住在学校附近，走路二十分钟。路上的店几乎都关了，只有一家便利店还亮着灯。
@show who="linxiaoyu" art="Assets/Backgrounds/Story/role/linxiaoyu.png" at="center" fade=400
林小雨: 你不用送我的。这条路我每天都走。
你: 我顺路。
林小雨: 你住在哪里？
你: ……城东。
林小雨: 学校在城西。
你: 嗯，顺路得不太明显。
@show who="linxiaoyu" pose="smile"
她低头笑了笑，把开衫的领口拢紧了一些。夜风有点凉。
林小雨: 许言，你为什么会来做这个？你以前是写程序的吧。
+ 「公司倒闭了。运气不好。」 -> role1_ch2_bad_luck
+ 「想找一件，能看见人的工作。」 -> role1_ch2_see_people

== role1_ch2_bad_luck
你: 公司倒闭了，运气不好，就被朋友拉过来了。
林小雨: 那……你喜欢现在的工作吗？
你想了想今天晚上那盏小灯下的琴键，和那条被你回掉的弹幕。
你: 比我想的要喜欢。
@changefavoriability name="林小雨" favorability=1
$ xiaoyu_run2 += 1
-> role1_ch2_home

== role1_ch2_see_people
你: 写程序的时候，我每天对着屏幕，屏幕后面是什么，我从来不知道。
你: 现在也对着屏幕。可是屏幕后面，有人在弹琴。
@show who="linxiaoyu" pose="shy"
她停下了脚步，过了一会儿才又往前走。
林小雨: ……你又说书里的话了。
你: 这次是好的那种还是坏的那种？
林小雨: 好的那种。
@changefavoriability name="林小雨" favorability=3
$ xiaoyu_run2 += 3
-> role1_ch2_home

== role1_ch2_home
@show who="linxiaoyu" pose="neutral"
路过那家还亮着灯的便利店，她停下来，看着橱窗里的关东煮。
林小雨: ……我有点饿。
你们一人买了一串萝卜，站在门口吃。她吃得很慢，小口小口的，烫得直吹气。
林小雨: 我以前下了播，都是一个人回家。从来没有在这个时间，吃过东西。
林小雨: 原来凌晨一点的萝卜，这么好吃。
到了她住的小区门口，她转过身，冲你微微鞠了一躬。
林小雨: 今天谢谢你。我……很久没有播得这么开心了。
林小雨: 明天晚上，你还来吗？
你: 来。顺路。
@show who="linxiaoyu" pose="smile"
林小雨: 骗人。
她挥了挥手，跑进了小区。跑到一半，又回头看了你一眼，才消失在楼道里。
@hide who="linxiaoyu" fade=600
@bg image="Assets/Backgrounds/Story/bg/player_room_night.jpg" fade=800
回到家已经快两点了。你打开后台，今晚的直播数据：最高在线五十一人，新增关注九人。
不算多。可你看着那个数字，笑了很久。
@sound src="synth:notify"
手机响了一下。是一条私信，来自「小雨不打伞」：
“房管先生，今天的回复很好笑。晚安。”
@stopmusic fade=2000
-> role1_ch2_end

== role1_ch2_end
$ xiaoyu_fav2 = xiaoyu_run2
@changeArchive
