# 苏晴 第1章：毒舌主播
# 一场三十秒的考核；一根接错的线；一罐“别误会”的咖啡。

var saved suqing_run1 = 0
var persistent suqing_fav1 = 0

== role2_ch1
@chapter title="第1章 · 毒舌主播"
$ suqing_run1 = 0
@bg image="Assets/Backgrounds/Story/bg/agency_office.jpg" fade=800
@music src="synth:theme_suqing" fade=1500
上班第三天，你终于鼓起勇气，敲了敲办公室角落那个隔间的门。
门上贴着一张打印纸，上面写着：“直播中勿扰。没直播也勿扰。”
@show who="suqing" art="Assets/Backgrounds/Story/role/suqing.png" at="center" fade=400
苏晴: 门上的字你不认识？
你: 认识。所以我敲得很小声。
她挑了挑眉，摘下一边耳机。
苏晴: 有事说事。我十分钟以后开播。
你: 我是你的运营。陈姐让我跟你对一下下周的直播计划。
苏晴: 计划？
她把椅子转过来，面对着你，手里转着一支笔。
苏晴: 我的计划很简单：开播，上分，骂人，下播。你觉得哪一步需要你？
你: ……骂人那一步，可以稍微少一点。
苏晴: 哈。
她居然笑了，虽然那个笑更像是冷笑。
苏晴: 新人，我跟你说清楚。我前三个运营，一个说我太凶，一个说我太傲，一个说我不会营业。
苏晴: 他们说得都对。然后他们都走了，我还在。
苏晴: 所以，你要想留下来，就得先证明你有用。
她从桌上拿起一个游戏手柄，扔给你。你手忙脚乱地接住了。
苏晴: 《街头对决》，会玩吗？一对一。你在我手里撑过三十秒，我就听你说完你的计划。
苏晴: 撑不过，你就回去跟陈姐说，你要换人。
+ 「三十秒？看不起谁呢。」 -> role2_ch1_trash_talk
+ 「好。输了我认。」 -> role2_ch1_accept

== role2_ch1_trash_talk
你: 三十秒？看不起谁呢。我大学的时候，是宿舍楼的……第三名。
苏晴: 宿舍楼的第三名。
她一字一顿地重复了一遍，嘴角却翘了起来。
苏晴: 行，有胆子。我就喜欢嘴硬的。一会儿被打哭了，别找陈姐告状。
@changefavoriability name="苏晴" favorability=3
$ suqing_run1 += 3
-> role2_ch1_fight

== role2_ch1_accept
你: 好。输了我认。
苏晴: 还没打就想着输。新人，这个心态可不行。
她嘴上嫌弃，手上已经把游戏打开了。
@changefavoriability name="苏晴" favorability=1
$ suqing_run1 += 1
-> role2_ch1_fight

== role2_ch1_fight
@bg image="Assets/Backgrounds/Story/bg/suqing_stream_room.jpg" fade=600
@music src="synth:tense" fade=800
隔间里比你想象的乱：三块显示器，一个巨大的麦克风，满桌子的空咖啡罐，墙上贴着一张旧海报——是电竞联赛的宣传海报，角落里印着一行小字：“解说：陆川、苏晴”。
她把椅子让给你，自己站在你身后，手柄握在手里，像握着一把刀。
屏幕上跳出“ROUND 1”。
第一秒，你的角色被一脚踢飞。
第三秒，你的角色在空中被接了一套连招。
第七秒，你的血条剩一半。
苏晴: 防御键是哪个你知道吗？
你: ……知道。
苏晴: 知道你倒是按啊！
第十五秒，你终于找到了防御键，缩在角落里一动不动。
苏晴: 你这是在玩格斗游戏，还是在玩“木头人”？
第二十二秒，你胡乱按了一通，居然打出了一个必杀技。她的血条掉了一小截。
苏晴: ……哦？
第二十八秒。
@sound src="synth:notify"
屏幕上跳出了“K.O.”。
你看了一眼计时器：二十八秒。差两秒。
@music src="synth:theme_suqing" fade=800
@show who="suqing" art="Assets/Backgrounds/Story/role/suqing.png" pose="smile" at="center" fade=400
苏晴: 二十八秒。宿舍楼第三名，名不虚传。
苏晴: 不过那个必杀是怎么按出来的？你自己知道吗？
你: 不知道。
苏晴: 我就知道。
她接过手柄，随手丢在桌上。
苏晴: 行了，你可以回去跟陈姐说了。
+ 「再来一局。」 -> role2_ch1_rematch
+ 「我输了。但你的直播有问题。」 -> role2_ch1_problem
+ 「手柄太滑了，不然能撑住。」 -> role2_ch1_excuse

== role2_ch1_rematch
你: 再来一局。
苏晴: 你刚才说输了你认。
你: 我认了。我认的是这一局。
@show who="suqing" pose="surprised"
她愣了一下，然后哼了一声。
苏晴: ……厚脸皮。
她又打了一局。这次，你撑了十九秒。
苏晴: 越打越差，你真是个人才。
@changefavoriability name="苏晴" favorability=1
$ suqing_run1 += 1
你: 不过，趁你刚才连招的时候，我注意到一件事。
-> role2_ch1_problem_detail

== role2_ch1_excuse
你: 这手柄太滑了，不然我能撑过去。
@show who="suqing" pose="angry"
苏晴: 手柄太滑？
苏晴: 我最讨厌的，就是输了找借口的人。输了就是输了，操作不行就去练。
@changefavoriability name="苏晴" favorability=-3
$ suqing_run1 -= 3
她转过身去，准备开播。你站在那里，脸上发烫。
你: ……你说得对。是我不行。
你: 不过，我刚才坐在你的位置上，发现了一件事。
她没有回头，但手停了下来。
-> role2_ch1_problem_detail

== role2_ch1_problem
你: 我输了。不过，你的直播有个问题。
@show who="suqing" pose="neutral"
苏晴: 哦？说说看。
@changefavoriability name="苏晴" favorability=2
$ suqing_run1 += 2
-> role2_ch1_problem_detail

== role2_ch1_problem_detail
@show who="suqing" pose="neutral"
你: 你的耳机线，和麦克风的线，插在同一个扩展坞上。扩展坞的供电不够。
你: 刚才游戏最激烈的时候，麦克风有电流声。很小，可是我坐在这里能听见。你的观众戴着耳机，也能听见。
你: 你的直播回放我看了三场。每次打到团战，弹幕里都有人说“主播麦炸了”。你以为他们在说你声音大。
你: 其实是真的炸了。
隔间里安静了几秒。
她低头看了看桌子底下那一团乱糟糟的线，又抬头看着你。
@show who="suqing" pose="surprised"
苏晴: ……你看了我三场回放？
你: 五场。另外两场没有团战。
苏晴: 没有团战的那两场，是我在打单机游戏。
你: 嗯。那两场你骂人比较少。
@show who="suqing" pose="smile"
她“嗤”地笑了一声，从椅子上站起来，让开了位置。
苏晴: 那你修。修好了，我就听你说你的计划。
你钻到桌子底下，把那团线一根一根地理出来。麦克风改插到主机后面的接口上，扩展坞只留给耳机和手柄。又把几根绕在一起的线，用扎带绑好，贴上标签。
花了二十分钟。钻出来的时候，你的头发上挂着一根不知道哪里来的薯片。
她看着你，忍了一下，没忍住。
苏晴: 你头上……算了，留着吧，挺适合你的。
她戴上耳机，对着麦克风拍了两下，又“喂”了两声，听回放。
没有电流声了。
苏晴: ……行吧。
她只说了这两个字，然后转过头去开始调直播画面。可是你看见，她把你贴的那几个标签，一个一个地又按了一遍，按得很紧。
-> role2_ch1_plan

== role2_ch1_plan
@music src="synth:theme_suqing" fade=1000
苏晴: 说吧，你的计划。给你三分钟。
你: 第一，固定开播时间。你现在想播就播，观众找不到你。
苏晴: 嗯。
你: 第二，每周做一期复盘视频。把你解说的本事用上。你打完一局，自己给自己解说。
她的手停了一下。
苏晴: ……自己给自己解说？
你: 你以前是解说。你的回放里，最好看的不是你打赢的时候，是你一边打一边分析对面在想什么的时候。
你: 那个时候，你说话最快，眼睛最亮，骂人最少。
她沉默了很久。墙上那张旧海报，角落里“解说：陆川、苏晴”那一行小字，被显示器的光照得发白。
苏晴: 谁跟你说我以前是解说的？
+ 「陈姐说的。」 -> role2_ch1_chenjie_said
+ 「墙上的海报写着。」 -> role2_ch1_poster

== role2_ch1_chenjie_said
你: 陈姐说的。
苏晴: 陈姐还说什么了？
你: 她说你上次半夜给阿杰买药。
@show who="suqing" pose="angry"
苏晴: ……那个大嘴巴。
她的耳朵红了，转过头去不看你。
苏晴: 我那是怕他传染给我。别误会。
@changefavoriability name="苏晴" favorability=1
$ suqing_run1 += 1
-> role2_ch1_close

== role2_ch1_poster
你: 墙上的海报写着。
她转头看了一眼那张海报，好像很久没有认真看过它了。
苏晴: ……眼睛挺尖。
苏晴: 那是三年前的事了。别问，问了我也不说。
你: 好，不问。
她看了你一眼，好像有点意外你真的不问。
@changefavoriability name="苏晴" favorability=3
$ suqing_run1 += 3
-> role2_ch1_close

== role2_ch1_close
@show who="suqing" pose="neutral"
苏晴: 计划我听完了。固定时间可以，周二周四周六，晚上八点。复盘视频……我考虑一下。
苏晴: 现在，出去。我要开播了。
你站起来往外走。走到门口，身后传来“咚”的一声。
一罐咖啡被扔了过来，你手忙脚乱地接住。冰的，还没开。
苏晴: 修线的工钱。
苏晴: 别误会，我只是不想欠人情。
你: 我没误会。
苏晴: 你脸上写着“我误会了”。
你: 那是薯片。
@show who="suqing" pose="smile"
她终于忍不住，笑出了声。这次，不是冷笑。
苏晴: 滚吧，新人。下周二，八点，别迟到。
@hide who="suqing" fade=400
@bg image="Assets/Backgrounds/Story/bg/agency_office.jpg" fade=800
你拿着那罐咖啡走出隔间，阿杰从工位后面探出头来，一脸不可思议。
@show who="ajie" art="Assets/Backgrounds/Story/role/ajie.png" at="center" fade=400
阿杰: 兄弟，你在里面待了四十分钟，还活着出来了？
阿杰: 还……还拿到了她的咖啡？！我认识她一年半，她只给过我一盒感冒药！
你: 那盒感冒药，她说是怕你传染给她。
阿杰: ……她是这么说的？
@show who="ajie" pose="smile"
阿杰: 那是她能说出口的最好听的话了。兄弟，你有戏。
你: 我只是修了一根线。
阿杰: 对，你修了一根线。上一个运营，连她的门都没敲开过。
@hide who="ajie" fade=400
隔间里传来她开播的声音：“晚上好，今天不骂人——至少前十分钟不骂。”
你打开了那罐咖啡。有点苦，但挺好喝。
@stopmusic fade=2000
-> role2_ch1_end

== role2_ch1_end
$ suqing_fav1 = suqing_run1
@changeArchive
