# 序章：第一天
# 设备上第一次进入游戏时播放一次：认识许言、星芒传媒和三位女主角。

== beginner
@chapter title="序章 · 第一天"
@title visible=false
@bg image="Assets/Backgrounds/Story/bg/player_room_night.jpg" fade=800
@ShowChapWaitAnim isShow=false
@music src="synth:theme_main" fade=1200
凌晨一点，出租屋里只剩电脑屏幕还亮着。
屏幕上是一封邮件，标题只有四个字：“项目终止”。
你叫许言，二十五岁，写了三年代码。三个小时前，你所在的创业公司宣布解散，老板在群里发了一句“大家辛苦了”，然后退了群。
你把那封邮件看了第七遍，确定它不会自己改变内容，才合上了电脑。
冰箱里有半盒牛奶和一颗鸡蛋。你想了想，觉得它们和你一样前途未卜。
@sound src="synth:phone"
手机响了。屏幕上跳出一个名字：阿杰。
@show who="ajie" art="Assets/Backgrounds/Story/role/ajie.png" at="center" fade=400
阿杰: 喂，许言！没睡吧？我就知道你没睡。
你: ……你怎么知道？
阿杰: 你们公司的事都上热搜了，“创业公司老板连夜退群”，评论区已经在猜老板什么时候开新公司了。
阿杰: 兄弟，我就问你一句：失业的滋味，香不香？
你: 挂了。
@show who="ajie" pose="smile"
阿杰: 别别别！我有正事！我们公司缺一个运营，明天上午十点面试，我已经把你的名字报上去了。
你: 你们公司？那个做直播的？
阿杰: 星芒传媒！虽然名字听起来像卖灯泡的，但我们是正经签主播的经纪公司。你会排表格，会修电脑，还会看人脸色——这不就是天生的运营吗？
你: 我什么时候会看人脸色了？
阿杰: 你现在就在看我脸色啊，虽然隔着电话。
阿杰: 总之，明天十点，九楼。穿得像个人。带上你那颗善良的心，和一个充满电的充电宝。
+ 「……行，我去。」 -> beginner_accept
+ 「我考虑一下。」 -> beginner_hesitate

== beginner_hesitate
阿杰: 考虑什么？考虑冰箱里那颗鸡蛋能撑几天吗？
你看了一眼冰箱，决定不和他争论。
你: ……我去。
-> beginner_accept

== beginner_accept
@show who="ajie" pose="smile"
阿杰: 这就对了！我跟你说，我们公司有三个主播，陈姐正发愁呢，你来得正是时候。
你: 发什么愁？
阿杰: 明天你就知道了。睡吧，别熬了，黑眼圈会影响第一印象的。
@hide who="ajie" fade=400
电话挂断。你躺在床上，盯着天花板上一道细细的裂缝。
直播。你对它的了解，仅限于深夜刷到的那几个直播间：有人唱歌，有人打游戏，有人对着镜头吃一大碗面，屏幕上飘满了弹幕和礼物。
你从来没想过，那些热闹背后，也有人在加班。
@stopmusic fade=1500
@ShowChapWaitAnim isShow=true
@wait ms=1200
@bg image="Assets/Backgrounds/Story/bg/agency_office.jpg" fade=800
@ShowChapWaitAnim isShow=false
@music src="synth:theme_main" fade=1200
第二天上午九点五十分。星芒传媒在一栋老写字楼的九楼，电梯会在七楼自己停一下，像在思考人生。
办公室不大：几张工位，一排补光灯，墙上贴着两张海报。海报上是公司最红的两位主播，柳婷和简宁，笑得很有营业精神。
@sound src="synth:door"
@show who="chenjie" art="Assets/Backgrounds/Story/role/chenjie.png" at="center" fade=400
陈姐: 你就是许言？阿杰说你很靠谱。
陈姐: 我叫陈曼，大家都叫我陈姐。坐吧。喝水自己倒，枸杞茶在左边，别拿错了，右边那壶是阿杰的奶茶，甜得能让人牙疼。
你坐下，发现椅子有一条腿短了一截。
陈姐: 简历我看了。程序员，三年，项目管理，会剪视频。为什么想做直播运营？
+ 「说实话，我需要一份工作。」 -> beginner_honest
+ 「我想看看屏幕后面是什么样子。」 -> beginner_curious

== beginner_honest
陈姐: 嗯，实话。我喜欢说实话的人，省时间。
-> beginner_job

== beginner_curious
陈姐: 屏幕后面？屏幕后面就是加班、表格，和一边哭一边补妆的主播。
她说这话的时候，嘴角却翘了一下。
-> beginner_job

== beginner_job
@show who="chenjie" pose="smile"
陈姐: 我简单说一下。直播这一行，观众送礼物，主播涨热度，热度到了就能上榜，上了榜就有更多人看见。
陈姐: 柳婷和简宁不用你管，她们已经很稳了。我要你带的，是另外三个。
她把三份资料推到你面前，每份都只有薄薄一页。
陈姐: 她们签约快半年了，数据一直上不去。老板说了，这一季结束，数据再没有起色，就不续约了。
你: 所以我的工作是……
陈姐: 帮她们。排直播时间，想节目，看数据，处理各种乱七八糟的事。说白了，就是当她们的半个经纪人、半个保姆，再加半个出气筒。
你: 这加起来是一个半人。
陈姐: 对，工资按一个人算。
@show who="chenjie" pose="neutral"
陈姐: 第一个，林小雨。二十岁，文学院的学生，在雨巷书店打工。晚上弹琴、读书，直播间叫「小雨不打伞」。
陈姐: 琴弹得很好，声音也好听。问题是，她从来不露脸，镜头里永远只有一双手和一排琴键。
你: 只有手？
陈姐: 只有手。观众说她是“最神秘的主播”，然后就走了。神秘不能当饭吃。
陈姐: 第二个，苏晴。二十四岁，以前是电竞联赛的解说，后来……出了点事，转行做游戏主播。技术好，嘴更厉害。
陈姐: 她上个运营干了两周就辞职了，辞职信里写：“我不想再被一个人骂成这样，尤其是她还骂得有道理。”
你: ……
陈姐: 第三个，夏沫。二十二岁，户外旅行主播，老家在海边。人很热闹，就是——
@sound src="synth:door"
门被猛地推开，一个扎着高马尾的女孩抱着一个大纸箱冲了进来。
@hide who="chenjie" fade=200
@show who="xiamo" art="Assets/Backgrounds/Story/role/xiamo.png" pose="smile" at="center" fade=300
夏沫: 陈姐姐！我回来啦！我奶奶晒的小鱼干，一人一包，谁都不许抢！
她把纸箱往桌上一放，一股海风和咸鱼混在一起的味道弥漫开来。
@show who="xiamo" pose="surprised"
夏沫: 咦？有新人？你好你好！我叫夏沫，夏天的夏，泡沫的沫！你是新来的吗？吃小鱼干吗？很香的！
你还没来得及回答，手里就被塞了一包小鱼干。
+ 「谢谢，我叫许言。」 -> beginner_xiamo_polite
+ 「……这个要怎么吃？」 -> beginner_xiamo_fish

== beginner_xiamo_polite
夏沫: 许言！好名字！听起来就很会写文案！
-> beginner_xiamo_after

== beginner_xiamo_fish
夏沫: 直接吃啊！配粥、配啤酒、配眼泪都行！
@show who="xiamo" pose="smile"
夏沫: 哈哈哈开玩笑的，配什么都行，就是别配咖啡，我试过，很奇怪。
-> beginner_xiamo_after

== beginner_xiamo_after
@show who="xiamo" at="left" fade=300
@show who="chenjie" art="Assets/Backgrounds/Story/role/chenjie.png" pose="neutral" at="right" fade=300
陈姐: 这就是夏沫。许言以后是你的运营。
夏沫: 真的吗？太好了！许大运营，以后请多关照！我下个月想去爬山、赶海、拍日出，你都陪我去好不好？
陈姐: 先把上个月的直播时长补上再说。
@show who="xiamo" pose="shy"
夏沫: ……哎呀，陈姐姐别在新人面前揭我短嘛。
她笑着吐了吐舌头，可你注意到，她接过陈姐递来的报表时，笑容停了半秒。
只有半秒。很快，她又笑起来，抱着纸箱去给别的同事分小鱼干了。
@hide who="xiamo" fade=300
@show who="chenjie" at="center" fade=300
陈姐: 她就这样，永远像刚充满电。至于苏晴——
一个声音从办公室角落的隔间里飘了出来。
苏晴: 不用介绍了，我都听见了。
@hide who="chenjie" fade=200
@show who="suqing" art="Assets/Backgrounds/Story/role/suqing.png" at="center" fade=400
隔间的门开着。一个短发女孩靠在门框上，脖子上挂着耳机，手里捏着一罐已经喝空的咖啡。
苏晴: 新运营？程序员？
她上下打量了你一遍，像在看一个刚开局就选错装备的队友。
苏晴: 会打游戏吗？
+ 「会一点。」 -> beginner_suqing_little
+ 「不太会，但我学得很快。」 -> beginner_suqing_learn

== beginner_suqing_little
@show who="suqing" pose="smile"
苏晴: “会一点”就是不会。我上一个运营也说会一点，然后在排位赛里把我们的水晶推了。是我们自己的。
-> beginner_suqing_after

== beginner_suqing_learn
苏晴: 学得快？行，希望你学东西比上一个快，他学会“辞职”两个字只用了两周。
-> beginner_suqing_after

== beginner_suqing_after
@show who="suqing" pose="neutral"
苏晴: 丑话说在前面：我不需要人教我怎么直播，我只需要一个不碍事的人。
苏晴: 你要是做得到，我们就相安无事。做不到，早点走，对大家都好。
她说完转身回了隔间，门没关。过了一会儿，里面传出键盘急促的敲击声，还有她压低了的一句：“这波不亏。”
@hide who="suqing" fade=400
@show who="chenjie" art="Assets/Backgrounds/Story/role/chenjie.png" at="center" fade=400
陈姐: 别往心里去。她嘴上那样，上次阿杰发烧，是她半夜跑去给他买的药。
陈姐: 当然，她要是知道我告诉你了，会把我的枸杞茶倒掉。
@show who="chenjie" pose="smile"
陈姐: 林小雨今天有课，不来公司。你晚上自己去看看她的直播吧，最好……去书店看看她本人。
陈姐: 三个人，一季的时间。许言，我不要求你创造奇迹，我只要求你别让她们一个人扛。
你低头看着桌上那三页纸。每一页上都有一张小小的照片，只有林小雨那一页，照片栏是空的。
@hide who="chenjie" fade=400
@stopmusic fade=1500
@ShowChapWaitAnim isShow=true
@wait ms=1000
@bg image="Assets/Backgrounds/Story/bg/city_street_night.jpg" fade=800
@ShowChapWaitAnim isShow=false
@music src="synth:theme_linxiaoyu" fade=1500
晚上九点，下过一场小雨，街道上还湿漉漉的。
你按照地址，找到了一条老巷子。巷口有一家小小的书店，木招牌上写着“雨巷书店”，字是手写的。
书店已经打烊，可二楼的窗户还亮着暖黄色的灯。
隔着玻璃，你看见一架旧钢琴，和一个坐在琴前的背影：黑色的长发，米白色的开衫，头发左边别着一朵小小的白花。
你打开手机，点进「小雨不打伞」的直播间。在线人数：三十七。
画面里是一双手，和一排琴键。
琴声从手机里传出来，又隔着窗户，从楼上轻轻地落下来。两个声音差了半拍，像一个人在和自己的影子说话。
弹幕很少。有人说“好听”，有人说“主播露个脸呗”，有人说“睡不着的来了”。
一曲弹完，那双手停在琴键上，很久没有动。然后，一个很轻的声音说：
林小雨: ……今天就到这里吧。谢谢大家陪我。晚安。
直播结束了。楼上的灯还亮着，那个背影低下头，好像在一个本子上写着什么。
你站在巷子里，忽然不知道该不该上去敲门。
+ 「明天再来吧。」 -> beginner_night_leave
+ 「在评论区留一句话。」 -> beginner_night_comment

== beginner_night_comment
你在已经结束的直播间里，打了一行字：“最后那首，是你自己写的吗？”
发出去之后，你才意识到直播已经关了，她大概看不到。
可过了一会儿，楼上的窗帘轻轻动了一下。
-> beginner_night_end

== beginner_night_leave
你把手机揣回口袋。今天已经够漫长了，第一次见面，还是留给明天吧。
-> beginner_night_end

== beginner_night_end
@bg image="Assets/Backgrounds/Story/bg/player_room_night.jpg" fade=800
@music src="synth:theme_main" fade=1500
回到出租屋，你把三页资料摊在桌上，一页一页地看。
林小雨：不露脸的钢琴主播。她的琴声里，有一种不想被人看见、却又希望被人听见的东西。
苏晴：毒舌的前解说。她说她只需要一个不碍事的人，可她的隔间门，一直没关。
夏沫：海边来的女孩。她笑得比谁都大声，却在看报表的时候，停了半秒。
@sound src="synth:notify"
手机震了一下，是阿杰发来的消息：“第一天感觉怎么样？”
你想了想，回了一句：“比写代码难。”
阿杰很快回复：“那就对了。代码不会哭，人会。加油，许大运营。”
你笑了一下，关掉台灯。窗外又开始下雨了。
明天开始，你要先去见谁呢？
@stopmusic fade=2000
@ChapBeginnerEnd
