# 林小雨 第1章：雨巷书店
# 第一次见面：一杯咖啡，一本书，一场误会。

var saved xiaoyu_run1 = 0
var persistent xiaoyu_fav1 = 0

== role1_ch1
@chapter title="第1章 · 雨巷书店"
$ xiaoyu_run1 = 0
@bg image="Assets/Backgrounds/Story/bg/bookcafe_day.jpg" fade=800
@music src="synth:theme_linxiaoyu" fade=1500
下午三点，雨巷书店。
白天的书店和夜里不太一样。阳光从木格窗里斜斜地照进来，落在一排排旧书上，空气里是纸张和咖啡豆混在一起的味道。
柜台后面坐着一个戴老花镜的中年人，正在用毛笔给一张价签写字。
周叔: 欢迎光临。看书随意，买书八折，喝咖啡原价，坐一下午不收钱。
你: 您好，请问林小雨在吗？
周叔: 小雨啊，在后面整理书架。你是她同学？
你: 我是她公司新来的运营。
周叔放下毛笔，从老花镜上方看了你一眼。
周叔: 哦——公司的人。那我得提醒你一句：她胆子小，你说话慢一点。
周叔: 还有，别站在诗集那排书架旁边大声说话，那是她的地盘。
你还没想明白什么叫“她的地盘”，书架后面就传来一阵书本倒下的声音。
@sound src="synth:door"
@show who="linxiaoyu" art="Assets/Backgrounds/Story/role/linxiaoyu.png" pose="surprised" at="center" fade=400
一个女孩从书架后探出头来，怀里抱着一摞书，最上面那本正往下滑。
黑色的长发，齐刘海，左边别着一朵小小的白色栀子花。你一眼就认出了那个背影。
林小雨: 对、对不起！周叔，诗集那排的书又倒了……
她看见你，愣了一下。怀里的书终于滑了下去。
+ 伸手接住那本书。 -> role1_ch1_catch
+ 站在原地，先做自我介绍。 -> role1_ch1_intro

== role1_ch1_catch
你弯腰接住了那本书。封面上写着《雨巷》，是一本很旧的诗集，书角被翻得起了毛边。
@changefavoriability name="林小雨" favorability=3
$ xiaoyu_run1 += 3
@show who="linxiaoyu" pose="shy"
林小雨: ……谢谢你。这本书……是店里最老的一本了，摔坏了周叔会心疼的。
周叔: 我不心疼，是你心疼。
林小雨: 周叔！
-> role1_ch1_meet

== role1_ch1_intro
你: 你好，我叫许言，是星芒传媒新来的运营。
那本书“啪”地一声摔在地上，一页书签飞了出来。
@show who="linxiaoyu" pose="sad"
林小雨: ……运营？公司的？
她慢慢蹲下去捡书，动作很轻，像怕惊动了什么。你注意到，她把那本书抱得比刚才更紧了。
-> role1_ch1_meet

== role1_ch1_meet
@show who="linxiaoyu" pose="neutral"
林小雨: 我是林小雨……你就是陈姐说的那个，新来的……
她的声音越说越小，最后几个字几乎听不见了。
周叔: 你们去窗边坐吧。小雨，给客人做杯咖啡，算我的。
林小雨: 嗯……好。
@hide who="linxiaoyu" fade=400
你在靠窗的位置坐下。桌上放着一盆小小的绿萝，叶子擦得很干净。
没多久，她端着一杯咖啡过来，轻轻放在你面前。杯子上用奶泡拉了一个……你看了半天，没看出是什么。
@show who="linxiaoyu" art="Assets/Backgrounds/Story/role/linxiaoyu.png" pose="shy" at="center" fade=400
林小雨: 那是……一只猫。我拉花不太好。
你: 挺像的。
林小雨: ……你刚才看了很久。
你: 我在想它是哪种猫。
林小雨: 是……有点胖的那种。
她说完自己先笑了一下，又很快低下头，把笑容藏进刘海里。
@show who="linxiaoyu" pose="neutral"
林小雨: 陈姐……是不是让你来劝我露脸的？
你拿着咖啡杯的手停了一下。
林小雨: 上一个运营，第一天就跟我说，露脸数据能翻三倍。第二天说翻五倍。第三天……他就不来了。
林小雨: 我知道，我的数据很难看。可是……
她没有把话说完，只是低头看着自己的手。手指很长，指甲剪得很短，是弹琴的人的手。
+ 「露不露脸，你说了算。」 -> role1_ch1_yourcall
+ 「其实我来，是想听你弹琴。」 -> role1_ch1_listen
+ 「数据确实是个问题，我们可以慢慢商量。」 -> role1_ch1_numbers

== role1_ch1_yourcall
你: 露不露脸，你说了算。我的工作是帮你把想做的事做好，不是替你做决定。
@changefavoriability name="林小雨" favorability=3
$ xiaoyu_run1 += 3
@show who="linxiaoyu" pose="surprised"
林小雨: ……真的吗？
你: 真的。不过，我得先知道你想做的事是什么。
她想了很久，久到你的咖啡都凉了。
林小雨: 我想……弹给别人听。只是弹给别人听。
-> role1_ch1_piano

== role1_ch1_listen
你: 其实我来，是想听你弹琴。昨天晚上我在楼下，听完了最后一首。
@changefavoriability name="林小雨" favorability=5
$ xiaoyu_run1 += 5
@show who="linxiaoyu" pose="surprised"
林小雨: 楼下？昨天晚上？
她的眼睛睁大了一点，然后，像想起了什么一样，耳朵慢慢红了。
林小雨: 那……那条评论，“最后那首是你自己写的吗”……是你？
你: 直播已经关了，我以为你看不到。
林小雨: 我看到了。我……看了好几遍。
林小雨: 从来没有人问过我这个问题。大家只问我长什么样。
-> role1_ch1_piano

== role1_ch1_numbers
你: 数据确实是个问题。不过我们可以慢慢商量，不一定非要露脸。
@changefavoriability name="林小雨" favorability=-2
$ xiaoyu_run1 -= 2
@show who="linxiaoyu" pose="sad"
林小雨: ……嗯。
她点了点头，可你看得出，她把刚才想说的话又咽了回去。
窗外有一只麻雀落在栏杆上，又飞走了。你们都没有说话。
林小雨: 对不起……我知道你也是为了工作。
你: 该说对不起的是我。我换个问法：你开直播，最想做的是什么？
林小雨: 我想……弹给别人听。只是弹给别人听。
-> role1_ch1_piano

== role1_ch1_piano
@show who="linxiaoyu" pose="neutral"
林小雨: 书店二楼有一架旧钢琴，是周叔从一个搬家的老太太那里收来的。有两个键是哑的，低音区那个“发”，还有高音区那个“西”。
林小雨: 我每天打烊以后上去弹一会儿。后来有同学说，这么好听，可以直播。我就……试着播了。
林小雨: 不露脸，是因为……我一看见镜头，手就会抖。
你: 只是看见镜头？
林小雨: 还有……看见很多双眼睛。
她说得很平静，像在讲别人的事。
周叔: 小雨小时候学琴，比赛的时候在台上哭了，一个音都没弹出来。
林小雨: 周叔……！
周叔: 我说的是实话嘛。后来她奶奶跟我说，这孩子不是弹不好，是太在乎了。
@show who="linxiaoyu" pose="sad"
听到“奶奶”两个字，她的手指轻轻蜷了一下。
你没有追问。
你: 那就不用看镜头。你弹你的，看镜头的事，交给我。
林小雨: 交给你？
你: 画面、灯光、弹幕、数据，还有那些问你长什么样的人。你只管弹琴。
@show who="linxiaoyu" pose="smile"
她看了你一会儿，嘴角终于弯了起来。这次，她没有把笑藏起来。
林小雨: ……你说话的样子，有点像书里的人。
你: 好的那种还是坏的那种？
林小雨: 还不知道。书才看到第一页。
@sound src="synth:notify"
你的手机震了一下。是陈姐：“见到人了吗？情况怎么样？”
林小雨看着你的手机屏幕，又看看你，小声问：
林小雨: 你会怎么跟陈姐说我？
+ 「就说，她琴弹得很好，需要一点时间。」 -> role1_ch1_report_time
+ 「就说，她答应今晚让我当房管。」 -> role1_ch1_report_mod

== role1_ch1_report_time
你当着她的面打字：“见到了。琴弹得很好，需要一点时间。”
@changefavoriability name="林小雨" favorability=2
$ xiaoyu_run1 += 2
林小雨: ……谢谢你。
林小雨: 那个……今晚十一点我会开播。如果你不嫌无聊的话，可以来当房管。有些弹幕……我不太会回。
-> role1_ch1_close

== role1_ch1_report_mod
你: 就说，你答应今晚让我当房管。
@show who="linxiaoyu" pose="surprised"
林小雨: 我……我什么时候答应了？
你: 现在。
林小雨: ……你这个人，原来是会耍赖的。
她低头想了想，还是点了头。
林小雨: 好吧。今晚十一点。有些弹幕……你帮我看着。
@changefavoriability name="林小雨" favorability=1
$ xiaoyu_run1 += 1
-> role1_ch1_close

== role1_ch1_close
@show who="linxiaoyu" pose="neutral"
天色渐渐暗了下来。周叔打开了店里的灯，暖黄色的光落在书脊上。
你起身告辞，走到门口时，她忽然叫住了你。
林小雨: 许言。
你回过头。她站在书架旁，手里还抱着那本《雨巷》。
林小雨: 最后那首……是我自己写的。还没有名字。
林小雨: 也还没有写完。
@show who="linxiaoyu" pose="shy"
林小雨: 这件事，你是第一个知道的。
她说完，像是被自己吓到了一样，转身躲进了书架后面。
周叔推了推老花镜，一本正经地说：
周叔: 年轻人，你今天运气不错。她上一次主动跟陌生人说这么多话，还是跟一只猫。
@hide who="linxiaoyu" fade=600
@bg image="Assets/Backgrounds/Story/bg/city_street_night.jpg" fade=800
走出巷子时，路灯刚刚亮起来。
你在备忘录里写下第一条工作记录：
“林小雨。不露脸。怕镜头，不怕琴。有一首没写完的歌。”
想了想，你又加了一句：
“拉花的猫，是胖的那种。”
@stopmusic fade=2000
-> role1_ch1_end

== role1_ch1_end
$ xiaoyu_fav1 = xiaoyu_run1
@changeArchive
