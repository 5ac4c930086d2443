# 林小雨 第7章：最后的排练
# 演出前的准备；“雨夜听琴”是谁；那首歌还差一个结尾。

var saved xiaoyu_run7 = 0
var persistent xiaoyu_fav7 = 0

== role1_ch7
@chapter title="第7章 · 最后的排练"
$ xiaoyu_run7 = 0
@bg image="Assets/Backgrounds/Story/bg/bookcafe_day.jpg" fade=800
@music src="synth:theme_main" fade=1500
离演出还有三天。
雨巷书店一楼的书架被推到了墙边，腾出一块小小的空地。三十把折叠椅，是陈姐从公司会议室里借来的，每一把的椅背上都贴着一张手写的号码。
@show who="ajie" art="Assets/Backgrounds/Story/role/ajie.png" pose="smile" at="left" fade=400
阿杰: 音响搞定！两个小音箱，一个调音台，还有一个话筒——虽然小雨说她不唱歌，可万一呢。
阿杰: 兄弟，你知道我为了借这个调音台，答应了隔壁工作室什么条件吗？
你: 什么条件？
阿杰: 帮他们老板的女儿，给她的仓鼠拍一组写真。
你: ……
阿杰: 那只仓鼠很有镜头感，真的。
@show who="chenjie" art="Assets/Backgrounds/Story/role/chenjie.png" at="right" fade=400
陈姐: 票务这边，三十张票，发出去十分钟就抢完了。后台还有两千多人在问能不能加座。
陈姐: 我跟平台谈了，演出当天做一场直播，镜头只拍琴和手。小雨同意了。
@show who="chenjie" pose="smile"
陈姐: 许言，这一季结束，她的续约，我去跟老板谈。这场演出就是最好的报表。
@hide who="ajie" fade=300
@hide who="chenjie" fade=300
周叔在柜台后面擦着一只咖啡杯，擦了很久，好像那只杯子有擦不完的灰。
你走过去，想问他借一块抹布，却看见他手机屏幕上亮着一个直播间的后台。
那是「小雨不打伞」的直播间。登录的账号名叫：“雨夜听琴”。
周叔发现你在看，手一抖，杯子差点掉下去。
周叔: ……你看见了。
你: 每一场都准时的那个人，是您？
周叔叹了一口气，把老花镜摘下来，揉了揉眼睛。
周叔: 她奶奶是我的老师。小学的音乐老师。我小时候五音不全，全班只有她不嫌弃我，让我在合唱团里负责……拿谱子。
周叔: 她走之前，托我照顾小雨。我一个卖书的老头子，能照顾什么？就只能每天晚上，在手机上，听她弹琴。
周叔: 那孩子要是知道了，肯定要不好意思的。你别告诉她。
+ 「好，我不说。」 -> role1_ch7_keep_secret
+ 「您应该自己告诉她。」 -> role1_ch7_tell_her

== role1_ch7_keep_secret
你: 好，我不说。
周叔点了点头，又开始擦那只杯子。
周叔: 谢谢你。等演出结束了，我自己跟她说。第一排，给我留一个位置就行。
你: 第一排已经有人占了。您坐第二排。
周叔: ……年轻人，你这就不尊重老人家了。
@changefavoriability name="林小雨" favorability=1
$ xiaoyu_run7 += 1
-> role1_ch7_rehearsal

== role1_ch7_tell_her
你: 您应该自己告诉她。她一直觉得，没有人在听。
周叔沉默了很久。
周叔: ……你说得对。她总说，弹琴的时候，第一排空着。
周叔: 演出那天，我坐在最后一排。等她弹完了，我就告诉她。
@changefavoriability name="林小雨" favorability=2
$ xiaoyu_run7 += 2
-> role1_ch7_rehearsal

== role1_ch7_rehearsal
下午，她坐在二楼的琴边，一张一张地写演出的票。票是她自己画的：一把伞，一架钢琴，一朵栀子花。三十张，每一张都不太一样。
写到最后一张，她停了笔，从抽屉里拿出一个牛皮纸信封。
林小雨: 这一张……我想寄给我妈妈。
林小雨: 第一排，最边上的位置。
她在信封上一笔一笔地写地址，写得很慢，写错了一个字，撕掉，又换了一个信封。
林小雨: 许言，你说，她会来吗？
你: 我不知道。
林小雨: ……嗯。你总是说实话。
林小雨: 那你陪我去寄吧。我一个人，可能走到邮局门口，就又拿回来了。
你们走到巷口的邮局。她站在邮筒前面，捏着信封，捏了很久。最后，她闭上眼睛，把信塞了进去。
“咚”的一声。跟那架旧钢琴修好的低音，有点像。
@bg image="Assets/Backgrounds/Story/bg/bookcafe_night.jpg" fade=800
@music src="synth:tense" fade=1500
晚上八点，第一次完整的彩排。
三十把椅子上，只坐了四个人：你，阿杰，陈姐，周叔。
钢琴被搬到了一楼的正中间。她穿着那条浅蓝色的裙子，外面是米白色的开衫，头发两边各别着一朵栀子花。
@show who="linxiaoyu" art="Assets/Backgrounds/Story/role/linxiaoyu.png" at="center" fade=400
林小雨: 那……我开始了。
她坐下，把手放在琴键上。
一秒，两秒，三秒。
她的手没有动。
@show who="linxiaoyu" pose="sad"
你看见她的肩膀在发抖。她的眼睛一直盯着琴键，不敢抬起来，好像一抬头，就会看见很多很多双眼睛。
可是这里只有四个人。四个人，也已经太多了。
林小雨: 对、对不起……我……
阿杰想鼓掌给她打气，被陈姐按住了手。
+ 走到琴边：「别看他们，看我。」 -> role1_ch7_look_at_me
+ 「想象一下，我们都是南瓜。」 -> role1_ch7_pumpkins
+ 「别紧张，你一定可以的！」 -> role1_ch7_cheer

== role1_ch7_look_at_me
你站起来，走到钢琴边上，站在她能看见的地方。
你: 别看他们。看我。
你: 就当是在二楼。打烊以后，只有那盏小灯，只有我坐在镜头后面。
@changefavoriability name="林小雨" favorability=4
$ xiaoyu_run7 += 4
她抬起头，看着你。过了很久，她的肩膀慢慢地不抖了。
林小雨: ……二楼。小灯。你。
她低下头，按下了第一个音。
-> role1_ch7_play

== role1_ch7_pumpkins
你: 想象一下，我们都是南瓜。四个南瓜，坐在椅子上。
阿杰: 凭什么我是南瓜！
陈姐: 闭嘴，南瓜。
@show who="linxiaoyu" pose="smile"
她“噗”地一声笑了出来，笑得趴在了琴上，琴键发出一串乱七八糟的声音。
林小雨: 陈姐……南瓜……
笑完了，她抬起头，深吸一口气，按下了第一个音。
@changefavoriability name="林小雨" favorability=2
$ xiaoyu_run7 += 2
-> role1_ch7_play

== role1_ch7_cheer
你: 别紧张！你一定可以的！
你的声音在空荡荡的一楼回响。她的肩膀反而抖得更厉害了。
@changefavoriability name="林小雨" favorability=-1
$ xiaoyu_run7 -= 1
林小雨: 我……我知道……我知道……
她越说“我知道”，手越抖。最后，她站了起来。
林小雨: 对不起，我想……休息一下。
她跑上了二楼。你跟了上去，看见她坐在那架旧钢琴前面，没有开灯，在黑暗里，轻轻地按了一个音。
你打开那盏小灯，在镜头原来的位置坐下。
你: 就在这里弹吧。楼下的人，听得见。
她看了你一眼，点了点头。
-> role1_ch7_play

== role1_ch7_play
@music src="synth:theme_linxiaoyu" fade=1200
@show who="linxiaoyu" pose="neutral"
她弹了《月光》，弹了两首她直播时常弹的曲子。一首比一首稳。
最后，是那首没有名字的歌。
旋律响起来。雨里撑着伞的人，等一个迟到的人。低音区那个修好的“发”托着旋律往上走，往上走——
然后，又一次停在了那个地方。
她的手悬在琴键上，没有落下去。
林小雨: ……还是不行。我写了十几个结尾，每一个都不对。
林小雨: 奶奶的那一句，我写出来了。“我撑着伞，等一个不会来的人。”可是后面的……
她看着你，眼睛亮亮的。
林小雨: 许言，你觉得……这首歌，在等什么？
+ 「等雨停。」 -> role1_ch7_rain_stops
+ 「等一个人来。」 -> role1_ch7_someone_comes
+ 「我不知道。可我觉得你知道。」 -> role1_ch7_you_know

== role1_ch7_rain_stops
你: 等雨停。
林小雨: 雨停……
她想了想，摇了摇头，又点了点头。
林小雨: 雨停了，等的人还是不会来。可是……雨停了，就可以把伞收起来，自己走了。
林小雨: 好像……离答案近了一点。
@changefavoriability name="林小雨" favorability=2
$ xiaoyu_run7 += 2
-> role1_ch7_walk_home

== role1_ch7_someone_comes
你: 等一个人来。
林小雨: 等的那个人……不会来了。
她低下头，手指轻轻地抚过琴键。
林小雨: 可是……会不会有别的人来呢？不是原来等的那个，而是……
她没有说下去，抬头看了你一眼，又飞快地低下了头。
林小雨: ……我好像知道了。
@changefavoriability name="林小雨" favorability=3
$ xiaoyu_run7 += 3
-> role1_ch7_walk_home

== role1_ch7_you_know
你: 我不知道。可我觉得，你知道。你只是还不敢写。
她愣住了。楼下的四个人也都安静了下来。
林小雨: ……不敢写。
林小雨: 嗯。我好像……是不敢写。
林小雨: 因为写出来，就要承认，奶奶真的不会来了。
她的眼泪掉了下来，可是她没有擦，只是把手放回了琴键上。
林小雨: 再给我三天。三天以后，我弹给你听。
@changefavoriability name="林小雨" favorability=4
$ xiaoyu_run7 += 4
-> role1_ch7_walk_home

== role1_ch7_walk_home
@hide who="linxiaoyu" fade=400
@bg image="Assets/Backgrounds/Story/bg/city_street_night.jpg" fade=800
彩排结束，已经十一点了。阿杰和陈姐先走了，周叔在店里锁门。
你送她回家。这是你第几次走这条“顺路”的路了，你已经数不清了。
@show who="linxiaoyu" art="Assets/Backgrounds/Story/role/linxiaoyu.png" at="center" fade=400
林小雨: 今天……谢谢你站在琴边上。
林小雨: 还有，陈姐说“闭嘴，南瓜”的时候，阿杰的表情，我会记一辈子。
你: 他回去以后给我发了十几条消息，问自己到底哪里像南瓜。
林小雨: 你怎么回的？
你: 我说，圆。
她笑得停了下来，扶着路灯杆喘气。笑完了，她抬头看着路灯，安静了一会儿。
林小雨: 寄给妈妈的那张票，她应该已经收到了。
林小雨: 可是她没有回我消息。
你: 她会来吗？
林小雨: 不知道。我连她会不会打开那个信封都不知道。
她踢了一下路边的小石子。小石子滚了很远，掉进了下水道的格栅里。
林小雨: 三天以后……如果我又在台上哭了，怎么办？
+ 牵起她的手：「我陪你坐琴凳。」 -> role1_ch7_hold_hand
+ 「哭完了再弹，大家会等你。」 -> role1_ch7_they_wait

== role1_ch7_hold_hand
你没有说话，先伸出了手。她愣了一下，低头看着你的手，过了好几秒，才把自己的手放了上来。
她的手很凉，指尖有一层薄薄的茧。
你: 那我就上去，陪你坐在琴凳上。琴凳没有靠背，我当你的靠背。
@show who="linxiaoyu" pose="shy"
林小雨: ……你这样说，我会当真的。
你: 你可以当真。
她没有再说话，可是她的手，一直到小区门口，都没有松开。
@changefavoriability name="林小雨" favorability=4
$ xiaoyu_run7 += 4
-> role1_ch7_goodnight

== role1_ch7_they_wait
你: 那就哭完了再弹。三十个人，会等你的。
你: 我也会等。我很擅长等，记得吗？
@show who="linxiaoyu" pose="smile"
林小雨: 等编译，一等就是半小时。
林小雨: 嗯……我记得。
@changefavoriability name="林小雨" favorability=2
$ xiaoyu_run7 += 2
-> role1_ch7_goodnight

== role1_ch7_goodnight
@show who="linxiaoyu" pose="neutral"
到了小区门口，她停下来，转身看着你。
林小雨: 许言，演出那天……结束以后，我有话要跟你说。
你: 现在不能说吗？
林小雨: 不能。现在说，就不是结尾了。
@show who="linxiaoyu" pose="smile"
她冲你挥了挥手，跑进了楼道。这一次，她没有回头。
可是你看见，三楼的一扇窗户亮了起来，窗帘后面，有一个影子，站了很久。
@hide who="linxiaoyu" fade=600
@stopmusic fade=2000
-> role1_ch7_end

== role1_ch7_end
$ xiaoyu_fav7 = xiaoyu_run7
@changeArchive
