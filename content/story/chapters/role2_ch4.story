# 苏晴 第4章：深夜便利店
# 十连败的晚上；关东煮；一只不肯进屋的流浪猫。

var saved suqing_run4 = 0
var persistent suqing_fav4 = 0

== role2_ch4
@chapter title="第4章 · 深夜便利店"
$ suqing_run4 = 0
@bg image="Assets/Backgrounds/Story/bg/player_room_night.jpg" fade=800
@music src="synth:tense" fade=1200
周四晚上十一点半，你在家里看她的直播。
今晚她输了。不是输了一局，是连着输了十局。
第一局，队友挂机。第二局，对面有人开挂，她举报了，没用。第三局开始，弹幕就变了味道。
“前职业解说就这水平？”
“复盘说得头头是道，自己打就这样？”
“嘴强王者。”
第七局的时候，她骂了一个队友，骂得很凶。弹幕一下子炸了。
第十局结束，她盯着屏幕上的“失败”两个字，看了很久。然后，一句话都没说，关掉了直播。
直播间的画面黑了下去。在线人数从四千，一下子变成了零。
你给她发了一条消息：“还好吗？”
没有回复。
又过了十分钟，还是没有回复。
@sound src="synth:phone"
你给阿杰打了一个电话。
@show who="ajie" art="Assets/Backgrounds/Story/role/ajie.png" at="center" fade=400
阿杰: 你说苏晴？她下了播，一般会去公司楼下那家便利店。二十四小时的，她说那里的关东煮是全市最好吃的。
阿杰: 其实全市的关东煮都是一个工厂出来的，但你千万别跟她说。
阿杰: 兄弟，你要去的话，记得……算了，你去了就知道了。
@hide who="ajie" fade=400
@bg image="Assets/Backgrounds/Story/bg/convenience_store_night.jpg" fade=1000
@music src="synth:theme_suqing" fade=1500
凌晨十二点十分，便利店。
店里只有一个店员，在柜台后面打着瞌睡。靠窗的长桌边，坐着一个人，面前摆着一大碗关东煮，和三罐已经喝空的汽水。
@show who="suqing" art="Assets/Backgrounds/Story/role/suqing.png" pose="sad" at="center" fade=400
她看见你进来，手里的竹签停在半空中。
苏晴: ……你怎么来了？
苏晴: 阿杰告诉你的？那个叛徒。
+ 「十连败，一般人做不到。」 -> role2_ch4_tease
+ 「你没事吧？」 -> role2_ch4_worried
+ 「弹幕都在说你心态崩了。」 -> role2_ch4_comments

== role2_ch4_tease
你: 十连败，挺厉害的。一般人做不到。
她瞪着你，瞪了足足三秒。然后，“噗”地一声笑了出来，笑得差点把竹签上的萝卜掉进汤里。
@show who="suqing" pose="smile"
苏晴: 你是来安慰人的，还是来补刀的？
你: 来吃关东煮的。听说是全市最好吃的。
苏晴: 那当然。坐吧。萝卜不许碰，那是我的。
@changefavoriability name="苏晴" favorability=3
$ suqing_run4 += 3
-> role2_ch4_oden

== role2_ch4_worried
你: 你没事吧？
苏晴: 没事。输了几局游戏而已，能有什么事。
她低下头，用竹签戳着碗里的一块豆腐，戳得稀烂。
苏晴: ……坐吧。别站着，挡我看窗外了。
@changefavoriability name="苏晴" favorability=1
$ suqing_run4 += 1
-> role2_ch4_oden

== role2_ch4_comments
你: 弹幕都在说你心态崩了。
@show who="suqing" pose="angry"
苏晴: 你大半夜跑过来，就是为了告诉我这个？
苏晴: 我知道他们在说什么。我比谁都清楚。
@changefavoriability name="苏晴" favorability=-2
$ suqing_run4 -= 2
你意识到自己说了一句最不该说的话。
你: ……对不起。我不是来转述弹幕的。我是来看你的。
她别过脸去，过了一会儿，用下巴指了指旁边的椅子。
苏晴: ……坐吧。
-> role2_ch4_oden

== role2_ch4_oden
@show who="suqing" pose="neutral"
你在她旁边坐下，也去柜台要了一碗关东煮。店员被吵醒了，一边打哈欠一边给你舀汤。
你们并排坐着，看着窗外空荡荡的街道。
苏晴: 第七局，我骂那个队友，骂得太过了。
苏晴: 他其实只是一个打得不太好的普通人。可能是下了班，想玩两局放松一下，结果碰上了我。
苏晴: 我下了播，去他的主页看了一眼。他的签名是，“今天也要开心”。
她把竹签放下，长长地叹了口气。
苏晴: 我给他发了一条私信，道了歉。他还没回。
你: 你给他道歉了？
苏晴: 怎么，很奇怪？
你: 不奇怪。只是……你从来不跟我道歉。
苏晴: 那是因为你从来没做错过什么。
她说完这句话，愣了一下，好像说漏了嘴。
苏晴: ……你刚才什么都没听见。
她夹起碗里最后一块萝卜，看了看，又放了回去，推到你面前。
苏晴: 给你。
你: 你说萝卜不许碰。
苏晴: 现在许了。
你吃了那块萝卜。有点凉了，可是很入味。
苏晴: 三年前，我被停职的那天晚上，也是在这家店。
苏晴: 那天下大雨，我在这里坐到天亮，吃了四碗关东煮。店员以为我失恋了，送了我一罐热咖啡。
苏晴: 后来每次不开心，我就来这里。关东煮的味道一直没变。
苏晴: 阿杰说全市的关东煮都是一个工厂出来的。他懂什么。
你: ……嗯，他什么都不懂。
她看了你一眼，嘴角动了一下。
@sound src="synth:door"
便利店的自动门忽然开了，又关上了。门口什么人都没有。
你低头一看，一只灰白色的小猫，正蹲在门口的垫子上，仰着头，往店里看。
@show who="suqing" pose="surprised"
苏晴: 它又来了。
她一下子站了起来，从口袋里摸出一根火腿肠，熟练地剥开，蹲到门口。
小猫没有跑。它凑过来，闻了闻，小口小口地吃了起来。
苏晴: 它每天晚上都来。我试过把它抱回家，它不肯。一抱就挠人，挠完了又回到这里蹲着。
苏晴: 店员说，它以前是被人养过的，后来被扔了。
她伸出一根手指，轻轻地摸了摸小猫的头。小猫没有躲。
苏晴: 被扔过一次的，就不敢再跟人回家了。
她说这句话的时候，声音很轻。
-> role2_ch4_cat_offer

== role2_ch4_cat_offer
小猫吃完了火腿肠，舔了舔爪子，抬头看着你们两个。
+ 「起个名字吧。」（番外：取名） -> role2_ch4_name_cat when GetChoiceLock("role2_ch4_cat") == 1 else "看一段视频解锁"
+ 看一段视频，解锁这段番外 -> role2_ch4_ad when GetChoiceLock("role2_ch4_cat") != 1 hidden
+ 蹲下来，陪她一起看着小猫。 -> role2_ch4_watch_cat

== role2_ch4_ad
@PlayAD choiceName="role2_ch4_cat"
小猫还蹲在门口，歪着头，好像在等你们做决定。
+ 「起个名字吧。」（番外：取名） -> role2_ch4_name_cat when GetChoiceLock("role2_ch4_cat") == 1 else "看一段视频解锁"
+ 蹲下来，陪她一起看着小猫。 -> role2_ch4_watch_cat

== role2_ch4_name_cat
你: 给它起个名字吧。
苏晴: 起名字？起了名字，就是有主的猫了。
你: 那它就是你的猫了。不用跟你回家，也是你的猫。
她看着你，又看看小猫，想了很久。
苏晴: ……那叫它“上分”。
你: 上分？
苏晴: 我今天输了十局，它一来，我就不想输了。这不就是上分吗？
你: 好名字。
苏晴: 你不许叫。只有我能叫。
她蹲在门口，对着小猫，小声地叫了一声：“上分。”
小猫“喵”了一声。
@show who="suqing" pose="smile"
她笑了，笑得像个小孩子。那是你第一次看见她这样笑，没有一点点刺。
苏晴: 听见没有？它答应了。
你: 听见了。
苏晴: 以后我下了播，就来这里跟它汇报战绩。赢了给它加一根火腿肠，输了……输了也给它加一根。
@changefavoriability name="苏晴" favorability=3
$ suqing_run4 += 3
-> role2_ch4_why

== role2_ch4_watch_cat
你蹲下来，在她旁边，看着那只小猫。
它吃饱了，在垫子上打了个滚，露出软软的肚皮，又很快翻了回去，警惕地看着你们。
苏晴: 看见没有？刚露出肚皮，又收回去了。
苏晴: 跟某些人一样。
你: 哪些人？
苏晴: 你猜。
@changefavoriability name="苏晴" favorability=1
$ suqing_run4 += 1
-> role2_ch4_why

== role2_ch4_why
@show who="suqing" pose="neutral"
小猫走了，消失在街角的黑暗里。你们回到桌边，碗里的关东煮已经凉了。
她拿起汽水罐，发现是空的，又放下了。
苏晴: 新人，我问你一个问题。
苏晴: 你为什么对我这么好？
苏晴: 半夜跑过来，陪我吃凉掉的关东煮，看一只不理人的猫。你图什么？
她问得很直接，眼睛直直地看着你，好像要从你脸上看出答案来。
+ 「因为你是我负责的主播。」 -> role2_ch4_because_job
+ 「因为你值得。」 -> role2_ch4_because_worth
+ 「因为你请我喝过咖啡。」 -> role2_ch4_because_coffee

== role2_ch4_because_job
你: 因为你是我负责的主播。
苏晴: ……哦。
她点了点头，把视线移回了窗外。
苏晴: 也对。你是运营嘛。
@changefavoriability name="苏晴" favorability=-1
$ suqing_run4 -= 1
那一声“哦”，比你听过的任何一句骂人的话都难受。
你想补充点什么，她已经站起来，去柜台又买了一罐汽水。
-> role2_ch4_goodbye

== role2_ch4_because_worth
你: 因为你值得。
她愣住了。
你: 你会在输了十局以后，给一个陌生人道歉。你会在半夜给一只猫剥火腿肠。你会在一个所有人都不敢说话的地方，说实话。
你: 这样的人，值得有人半夜跑过来。
@show who="suqing" pose="shy"
她的脸一下子红了。她猛地把头扭过去，对着窗户，好像窗外有什么特别好看的东西。
苏晴: ……你这个人，说话怎么一点都不知道害臊。
苏晴: 我……我去买汽水。
她站起来走向柜台，走得同手同脚。
@changefavoriability name="苏晴" favorability=4
$ suqing_run4 += 4
-> role2_ch4_goodbye

== role2_ch4_because_coffee
你: 因为你请我喝过咖啡。一罐咖啡，一瓶牛奶。我得还。
苏晴: ……就为了这个？
你: 还有一根薯片。你说它挺适合我的。
她绷了三秒，终于没绷住，笑出了声。
@show who="suqing" pose="smile"
苏晴: 你还记着那个薯片！
你: 记得很清楚。
苏晴: ……行吧。那今天的关东煮，算我请的。你又欠我一次了。
@changefavoriability name="苏晴" favorability=2
$ suqing_run4 += 2
-> role2_ch4_goodbye

== role2_ch4_goodbye
@show who="suqing" pose="neutral"
店员打着哈欠走过来，把你们桌上的空罐子收走了，又看了她一眼，笑了笑。
店员: 今天输了几局？
苏晴: ……十局。
店员: 那我送你一个茶叶蛋。十局以上，送茶叶蛋，老规矩。
苏晴: 你们店什么时候有这个规矩了？
店员: 三年前。专门为你定的。
她愣了一下，接过那个茶叶蛋，半天没说出话来。
@sound src="synth:notify"
她的手机响了一下。她看了一眼，愣住了，然后把屏幕转过来给你看。
是那个被她骂了的队友回的私信：
“没事的主播！我知道你今天很倒霉。其实我是你的观众，看了你的复盘视频才去练这个英雄的，结果今天练砸了哈哈。加油！”
她盯着那条消息，看了很久。
苏晴: ……他是我的观众。
苏晴: 我骂了我自己的观众。
她把手机放下，用手捂住了脸。过了几秒，她放下手，眼睛有点红，但在笑。
苏晴: 明天开播，我要先道歉。当着所有人的面。
苏晴: 然后，我要把今天输的十局，一局一局地复盘。让他们看看，我是怎么输的。
你: 十局？要做很久。
苏晴: 那你就陪我做很久。
她说得理所当然，好像这是一件早就定好了的事。
@bg image="Assets/Backgrounds/Story/bg/city_street_night.jpg" fade=1000
凌晨一点半，你们走出便利店。街上空无一人，只有路灯和你们两个的影子。
苏晴: 新人。
你: 嗯？
苏晴: 以后别叫我“你”了。叫苏晴。
你: 那你也别叫我新人了。
苏晴: 那不行。你永远都是新人。
她把手插进口袋里，往前走了几步，又回头看了你一眼。
苏晴: ……至少，这个月还是。
@hide who="suqing" fade=600
@stopmusic fade=2000
-> role2_ch4_end

== role2_ch4_end
$ suqing_fav4 = suqing_run4
@changeArchive
