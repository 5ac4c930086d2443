# 林小雨 第4章：旧钢琴
# 公司想让她露脸合作；两个哑掉的琴键。

var saved xiaoyu_run4 = 0
var persistent xiaoyu_fav4 = 0

== role1_ch4
@chapter title="第4章 · 旧钢琴"
$ xiaoyu_run4 = 0
@bg image="Assets/Backgrounds/Story/bg/agency_office.jpg" fade=800
@music src="synth:theme_main" fade=1500
周一上午，星芒传媒的例会。
陈姐把投影打开，屏幕上是三条曲线。林小雨那一条，这两周终于往上翘了一点，像一根刚冒头的豆芽。
@show who="chenjie" art="Assets/Backgrounds/Story/role/chenjie.png" at="center" fade=400
陈姐: 小雨的数据，两周涨了四成。许言，干得不错。
@show who="chenjie" pose="smile"
陈姐: 所以我给她争取了一个机会。
她按了一下遥控器，屏幕上出现了一张海报：柳婷，公司最红的主播，粉丝两百多万。
陈姐: 柳婷下个月要做一期“深夜音乐会”，想找一个弹钢琴的搭档。我推荐了小雨。
陈姐: 这种合作，一场下来，涨粉是以万为单位的。
你: 条件呢？
@show who="chenjie" pose="neutral"
陈姐: 你很聪明。条件是，同框出镜。露脸。
陈姐: 柳婷的观众要看的是两个人坐在一起弹琴唱歌，不是一双手。
@show who="ajie" art="Assets/Backgrounds/Story/role/ajie.png" at="left" fade=300
@show who="chenjie" at="right" fade=300
阿杰: 陈姐，小雨那个性格，你让她露脸，她能当场把琴凳坐穿。
陈姐: 所以我让许言去说。
她看着你，语气放软了一点。
陈姐: 我不是逼她。这一季还剩两个月，数据不够，老板是不会续约的。这是我能找到的最快的路。
陈姐: 你去问问她。她要是实在不愿意，我再想别的办法。
+ 「我去问她，条件照实说。」 -> role1_ch4_ask_honest
+ 「我替她回绝吧，她不会愿意。」 -> role1_ch4_decline_for_her

== role1_ch4_decline_for_her
你: 我先替她回绝吧。她肯定不愿意。
陈姐: 你确定？你问过她了吗？
你: ……没有。
@changefavoriability name="林小雨" favorability=-1
$ xiaoyu_run4 -= 1
陈姐: 许言，运营不是替主播做决定的人。她愿不愿意，得她自己说。
@show who="chenjie" pose="smile"
陈姐: 去问。问完了，她说不，我认。
你被说得哑口无言。阿杰在旁边冲你挤了挤眼睛，做了一个“被训了吧”的口型。
-> role1_ch4_to_bookcafe

== role1_ch4_ask_honest
你: 好，我去问她。我会把条件原原本本地告诉她，让她自己决定。
@changefavoriability name="林小雨" favorability=2
$ xiaoyu_run4 += 2
陈姐: 嗯。这就是我要的运营。
阿杰: 兄弟，稳。回头请我吃饭，我教你怎么说得委婉一点。
你: 你上次委婉地跟陈姐说她的枸杞茶像中药，被扣了半个月的奶茶。
阿杰: ……那是特殊情况。
-> role1_ch4_to_bookcafe

== role1_ch4_to_bookcafe
@hide who="ajie" fade=300
@hide who="chenjie" fade=300
@bg image="Assets/Backgrounds/Story/bg/bookcafe_night.jpg" fade=800
@music src="synth:theme_linxiaoyu" fade=1500
晚上，雨巷书店二楼。
你到的时候，她正在播。今晚不弹琴，是“读书夜”：她把手机对着一本摊开的书，一页一页地读给听众。
你在楼梯口停下来，没有出声。
林小雨: “……后来我才明白，人这一生，总要有一件事，是只为了自己喜欢而做的。做得好不好，别人说了不算。”
她读得很慢，声音很轻。读到这一句，她停了一下，手指在那一行上来回地摸。
弹幕里有人问：“这是什么书？”
林小雨: 是……一本很旧的小说，书店里只剩这一本了。作者不太有名，可是我很喜欢。
林小雨: 今天就读到这里吧。晚安。
直播结束。她转过头，看见了楼梯口的你，吓得差点把书掉在地上。
林小雨: 你……你什么时候来的？
你: “总要有一件事，是只为了自己喜欢而做的。”那一句的时候。
她的脸一下子红了，把书合上，抱在了胸前。
林小雨: ……偷听是不对的。
你: 我是房管。房管有权旁听。
林小雨: 房管不是这么用的……
你把柳婷的合作方案，连同条件，一字不落地告诉了她。
她听完，很久没有说话。手指在琴键上来回地摸，摸到低音区那个哑掉的“发”，按下去，没有声音。
@show who="linxiaoyu" art="Assets/Backgrounds/Story/role/linxiaoyu.png" at="center" fade=400
林小雨: 柳婷……我看过她的直播。她唱歌很好听，笑起来也很好看。
林小雨: 坐在她旁边……大家都会看我吧。
你: 会。
林小雨: 你连安慰都不安慰一下……
你: 我答应过不骗你。
@show who="linxiaoyu" pose="smile"
她居然笑了一下。
林小雨: 嗯，你答应过。
@show who="linxiaoyu" pose="sad"
林小雨: 许言，你想让我去吗？
你知道，这个问题的答案，会很重。
+ 「我想让你去。这是个好机会。」 -> role1_ch4_push
+ 「我想知道，你想不想去。」 -> role1_ch4_her_choice
+ 「不去也行，我再想办法。」 -> role1_ch4_other_way

== role1_ch4_push
你: 我想让你去。这是个好机会，错过了可能就没有了。
@changefavoriability name="林小雨" favorability=-3
$ xiaoyu_run4 -= 3
她低下了头。刘海遮住了眼睛，你看不清她的表情。
林小雨: ……嗯。你是运营，你这么想是对的。
林小雨: 可是……我还是不想去。对不起，让你失望了。
她说“对不起”的语气，和她在电话里跟妈妈说“我会考虑的”，一模一样：乖巧，客气，把自己缩得很小。
你心里一沉。你本来想当那个不逼她的人。
-> role1_ch4_keys

== role1_ch4_her_choice
你: 我不想替你回答。我想知道，你想不想去。
@changefavoriability name="林小雨" favorability=4
$ xiaoyu_run4 += 4
林小雨: 我……
她看着琴键，像是在琴键上找答案。
林小雨: 我想在很多人面前弹琴。可我想弹的，是我自己的歌。不是坐在别人旁边，当一个……好看的背景。
林小雨: 这样说，是不是很不懂事？
你: 这样说，是很清楚自己要什么。
@show who="linxiaoyu" pose="surprised"
林小雨: ……你总是这样。我以为你会劝我，你却把问题还给我。
林小雨: 那我……不去了。你帮我跟陈姐说，谢谢她。真的谢谢她。
-> role1_ch4_keys

== role1_ch4_other_way
你: 去不去都行。你不去，我再想别的办法。
@changefavoriability name="林小雨" favorability=2
$ xiaoyu_run4 += 2
林小雨: 别的办法……会很难吧。
你: 难不难是我的事。
@show who="linxiaoyu" pose="shy"
林小雨: ……那我不去了。
林小雨: 对不起，让你为难了。
你: 不为难。我的路本来就比较长。
她笑出了声。
-> role1_ch4_keys

== role1_ch4_keys
她把手从琴键上拿下来，放在膝盖上，看着你。
林小雨: 许言，你会不会觉得……我很没用？一个这么好的机会，我说不要就不要了。
你: 不会。
林小雨: 为什么？
你: 因为说“不要”，比说“好”难多了。
她愣了一下，低下头去，手指揪着裙子的边。
林小雨: ……奶奶也说过类似的话。她说，我们家小雨，看起来软，其实骨头是硬的。
林小雨: 我以前不知道那是夸我还是说我。
你: 是夸你。
@show who="linxiaoyu" pose="neutral"
你们都没有再说话。窗外的巷子里，有人骑着自行车经过，铃铛响了两声。
她又按了一下那个哑掉的“发”。
林小雨: 这两个键，坏了很久了。周叔找过人来修，人家说这架琴太老了，修不如换。
林小雨: 可是我喜欢它。它的声音有点旧，像一个老人在说话。
你: 我能看看吗？
你打开琴盖，拿手机照着往里看。琴弦、琴槌、密密麻麻的零件，和你熟悉的电路板完全不一样。
可是有一个地方你看懂了：低音区那个键下面，卡着一个东西。
你用镊子——运营包里的第五样东西——小心地夹了出来。
是一枚发卡。一枚很旧的、小小的白色栀子花发卡。
@show who="linxiaoyu" pose="surprised"
林小雨: 这是……
她接过发卡，手在发抖。她头发上别着的那朵栀子花，和这枚一模一样。
林小雨: 这是奶奶的。她以前每次来书店听我弹琴，都别着这个。后来有一天，找不到了……她还难过了很久。
林小雨: 原来在这里。一直在这里。
@show who="linxiaoyu" pose="sad"
她把两枚发卡并排放在手心里，低着头，眼泪一滴一滴地落在琴键上。
你没有说话，只是把琴盖轻轻放下来，坐在了她旁边的地板上。
+ 安静地陪她坐着。 -> role1_ch4_sit
+ 递纸巾：「按一下试试。」 -> role1_ch4_try_key

== role1_ch4_sit
你什么都没说。楼下的老钟走过了一刻，又走过了一刻。
@changefavoriability name="林小雨" favorability=3
$ xiaoyu_run4 += 3
不知道过了多久，她擦干眼泪，把那枚旧发卡别在了右边。一左一右，两朵栀子花。
林小雨: ……谢谢你，没有说话。
林小雨: 大家看见别人哭，总是急着说“别哭了”。可是有的时候，人就是需要哭一会儿。
她伸出手，按下了那个“发”。
-> role1_ch4_sound

== role1_ch4_try_key
你递给她一张纸巾，轻声说：“按一下试试。”
@changefavoriability name="林小雨" favorability=2
$ xiaoyu_run4 += 2
她接过纸巾擦了擦眼睛，吸了吸鼻子，把旧发卡别在了右边。然后，伸出手，按下了那个“发”。
-> role1_ch4_sound

== role1_ch4_sound
@music src="synth:theme_linxiaoyu" fade=600
“咚——”
一个低低的、有点旧的声音，在小小的二楼里回荡开来。
@show who="linxiaoyu" pose="smile"
林小雨: 响了……它响了！
她又按了一下，又一下，像个小孩子。然后，她把双手放到琴键上，弹起了那首没写完的歌。
这一次，低音区多了一个声音。那个声音托着旋律，往上走，往上走——
然后，停在了和上次一样的地方。
她的手停了下来，可是她在笑。
林小雨: 还是写不出来……可是我好像知道，它在等什么了。
你: 等什么？
林小雨: 不告诉你。等我写完了，你就知道了。
@hide who="linxiaoyu" fade=600
@bg image="Assets/Backgrounds/Story/bg/city_street_night.jpg" fade=800
回去的路上，你给陈姐发了一条消息：
“小雨说不去。她说谢谢您，真的谢谢。她想弹自己的歌。”
过了几分钟，陈姐回复：
“知道了。那你得给我想一个更好的办法。”
又过了一分钟，她又发了一条：
“她开心吗？”
你看着那条消息，想起二楼那一声旧旧的“咚”，回了两个字：
“开心。”
@stopmusic fade=2000
-> role1_ch4_end

== role1_ch4_end
$ xiaoyu_fav4 = xiaoyu_run4
@changeArchive
