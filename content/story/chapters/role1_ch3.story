# 林小雨 第3章：借一把伞
# 一场雨，一把伞，一本掉进水洼的笔记本。

var saved xiaoyu_run3 = 0
var persistent xiaoyu_fav3 = 0

== role1_ch3
@chapter title="第3章 · 借一把伞"
$ xiaoyu_run3 = 0
@bg image="Assets/Backgrounds/Story/bg/campus_day.jpg" fade=800
@music src="synth:theme_linxiaoyu" fade=1500
周三下午，大学城。
你拿着打印好的直播排期表，在文学院门口等林小雨下课。排期表是你熬夜做的，用了四种颜色，还画了一个小小的钢琴图标。
阿杰看了一眼，评价是：“你这不是排期表，是情书。”
你把阿杰的评价从脑子里删掉了。
下课铃响，学生们三三两两地涌出来。她走在最后面，怀里抱着两本书，和一个深蓝色封皮的笔记本。
@show who="linxiaoyu" art="Assets/Backgrounds/Story/role/linxiaoyu.png" pose="surprised" at="center" fade=400
林小雨: 许言？你怎么来了？
你: 送排期表。顺路。
林小雨: ……公司在城南。
你: 我的路比较长。
@show who="linxiaoyu" pose="smile"
她接过排期表，一页一页地翻。翻到最后一页，看见那个钢琴图标，停了一下。
林小雨: 这个……是你画的？
你: 阿杰画的。
林小雨: 阿杰不会画画。上次他给陈姐画生日贺卡，画了一只……陈姐说是猪，阿杰说是她。
你: ……是我画的。
林小雨: 嗯，我猜也是。画得很好。
她把排期表小心地夹进了那个深蓝色的笔记本里。
天忽然暗了下来。几滴雨落在台阶上，很快，就变成了一片。
@bg image="Assets/Backgrounds/Story/bg/rainy_street.jpg" fade=800
@music src="synth:theme_linxiaoyu" fade=800
雨来得很急。校门外的街道一下子被雨幕盖住了，路上的人都跑了起来。
你从包里拿出一把折叠伞。阿杰说运营的包里要有三样东西，你后来自己加了第四样。
林小雨: 你带伞了……
你: 你没带？
林小雨: 我……从来不带伞。
@show who="linxiaoyu" pose="sad"
林小雨: 以前都是奶奶给我送。她总说，我们家小雨，出门不用带伞，下雨了，奶奶就来了。
林小雨: 后来……就一直没有养成带伞的习惯。
你想起她直播间的名字。「小雨不打伞」。
你把伞撑开，往她那边举过去。
+ 「走吧，我送你去书店。」 -> role1_ch3_walk
+ 塞伞给她：「我跑回去。」 -> role1_ch3_run

== role1_ch3_run
你: 你拿着，我跑回去就行。
@show who="linxiaoyu" pose="angry"
林小雨: 不行。
她把伞推了回来，语气出乎意料地坚决。
林小雨: 淋雨会感冒的。你感冒了，谁来给我当房管？
林小雨: ……一起走。伞很大。
伞并不大。
@changefavoriability name="林小雨" favorability=1
$ xiaoyu_run3 += 1
-> role1_ch3_together

== role1_ch3_walk
你: 走吧，我送你去书店。
@show who="linxiaoyu" pose="shy"
林小雨: ……嗯。
她往你这边靠了一点，又靠了一点，最后停在一个刚好淋不到雨、又碰不到你的距离。
@changefavoriability name="林小雨" favorability=2
$ xiaoyu_run3 += 2
-> role1_ch3_together

== role1_ch3_together
@show who="linxiaoyu" pose="neutral"
雨伞下的世界很小，小到你能听见她的呼吸，和雨点打在伞面上的声音。
你们走得很慢。你发现，你把伞往她那边倾了一点，你的左肩已经湿透了。
林小雨: 你听。
你: 听什么？
林小雨: 雨打在伞上的声音。左边密一点，右边疏一点，因为你把伞往我这边歪了。
林小雨: 像钢琴的左手和右手。
你低头看了一眼。你的左肩确实湿了一大片。
林小雨: ……你不用这样的。
你: 我的左手弹得不好，湿了也没关系。
她愣了一下，然后笑出了声，笑得伞下的雨声都乱了节奏。
走到路口的时候，一辆电动车飞驰而过，溅起一片水花。
她往后一躲，怀里的书和笔记本掉了下去。
深蓝色的笔记本摔在水洼里，摊开了。雨水一下子渗进了纸页。
@show who="linxiaoyu" pose="surprised"
林小雨: 啊——！
你比她先蹲下去，把笔记本捞了起来。纸页湿了一半，墨水正在晕开。
摊开的那一页上，是一行一行的字，有的被划掉了，有的旁边画着音符。
最上面一行写着：“我撑着伞，等一个不会来的人。”
你知道这是什么了。这是那首歌的词。
+ 马上合上本子，还给她。 -> role1_ch3_close_book
+ 忍不住读出了那一行。 -> role1_ch3_read_aloud
+ 看一眼，再跟她坦白。 -> role1_ch3_honest

== role1_ch3_close_book
你没有多看，轻轻合上笔记本，用袖子擦了擦封皮上的水，递给了她。
@changefavoriability name="林小雨" favorability=3
$ xiaoyu_run3 += 3
林小雨: ……你没看？
你: 没看。
她抱着笔记本，看了你好一会儿。
林小雨: 你是个……很奇怪的人。
你: 这是今天第二次有人说我奇怪了。
林小雨: 第一次是谁？
你: 阿杰。他说我给你做的排期表像情书。
@show who="linxiaoyu" pose="shy"
你说完才意识到自己说了什么。
雨伞下，两个人都沉默了很久。
-> role1_ch3_shelter

== role1_ch3_read_aloud
你: “我撑着伞，等一个不会来的人。”
话一出口，你就后悔了。
@changefavoriability name="林小雨" favorability=-3
$ xiaoyu_run3 -= 3
@show who="linxiaoyu" pose="sad"
她一把把笔记本抢了过去，抱在胸前，头低得看不见脸。
林小雨: ……不要念出来。
林小雨: 写下来的东西，念出来……就不是我的了。
你: 对不起。
她摇了摇头，没有说话。你们在雨里站了一会儿，她才小声说：
林小雨: 我知道你不是故意的。只是……还没准备好。
-> role1_ch3_shelter

== role1_ch3_honest
你看了那一行，然后合上本子，递给她。
你: 我看到了一行。就一行。对不起。
@changefavoriability name="林小雨" favorability=2
$ xiaoyu_run3 += 2
@show who="linxiaoyu" pose="surprised"
她愣了一下，接过笔记本。
林小雨: ……你可以不说的。
你: 我不想骗你。
林小雨: 那……你觉得，那一行怎么样？
你: 我觉得，写这行字的人，其实一直在等。
@show who="linxiaoyu" pose="shy"
林小雨: ……嗯。
-> role1_ch3_shelter

== role1_ch3_shelter
@show who="linxiaoyu" pose="neutral"
又过了一个路口。她忽然开口，声音几乎被雨声盖住。
林小雨: “撑着油纸伞，独自彷徨在悠长、悠长又寂寥的雨巷。”
你: 《雨巷》。
林小雨: 你知道？
你: 中学课本里学过。我只记得这一句，还有考试的时候要写“表达了诗人怎样的情感”。
她轻轻笑了一下。
林小雨: 书店的名字，就是从这首诗来的。周叔年轻的时候喜欢写诗，后来发现写诗养不活自己，就开了书店，卖别人写的诗。
林小雨: 他说，这样也算离诗近一点。
林小雨: 我小时候读这首诗，觉得那个撑伞的人好孤单。现在……
她抬头看了看你举着的伞，没有说下去。
雨越下越大，你们躲进了一家已经关门的理发店的屋檐下。
她把笔记本摊开在膝盖上，一页一页地用纸巾吸水。有些字已经晕成了一团，她用指尖轻轻地描，好像能把它们描回来。
林小雨: 这本子是奶奶送我的。她说，写不出来的东西，先写在这里，写多了，就写出来了。
林小雨: 我从初中开始写，写了……六年。
你: 都是歌词？
林小雨: 有歌词，有诗，有一些……没有用的话。
@sound src="synth:phone"
她的手机响了。她看了一眼屏幕，没有接。
铃声响了很久，停了。过了几秒，又响了起来。
林小雨: ……是我妈妈。
她终于接了起来。
林小雨: 喂，妈。……嗯，在学校。……没有，没在弹琴。……我知道。……嗯，报名表我看了。……我会考虑的。
林小雨: ……妈，我这边下雨了，先挂了。
她挂了电话，把手机攥在手里，很久没有说话。
@show who="linxiaoyu" pose="sad"
林小雨: 我妈妈想让我毕业以后回家考公务员。她说，弹琴不能当饭吃，写东西更不能。
林小雨: 她说得也没错……我直播了半年，赚的钱还不够买一本好一点的琴谱。
林小雨: 许言，你说……我是不是很任性？
+ 「你妈妈也是为你好。」 -> role1_ch3_mother_right
+ 「先不管对错。你自己想要什么？」 -> role1_ch3_what_you_want

== role1_ch3_mother_right
你: 你妈妈也是为你好。考公务员，至少很安稳。
@changefavoriability name="林小雨" favorability=-2
$ xiaoyu_run3 -= 2
林小雨: ……嗯。大家都这么说。
她点了点头，把笔记本合上了。你觉得，她好像也把自己合上了一点。
林小雨: 我知道她是为我好。所以……我才不知道该怎么办。
你: 我说错话了。为你好，和你想要什么，是两件事。
她抬起头看了你一眼。
林小雨: ……这句话，我想记下来。
-> role1_ch3_after_rain

== role1_ch3_what_you_want
你: 先不管对错。你自己想要什么？
她愣住了。雨声一下子变得很大。
林小雨: 我想要……
林小雨: 我想把这首歌写完。然后在很多人面前，弹一次。就一次。
林小雨: 弹完了，我就可以跟奶奶说，我做到了。
@changefavoriability name="林小雨" favorability=4
$ xiaoyu_run3 += 4
你: 那我们就去做这件事。
林小雨: ……你说“我们”。
你: 我是你的运营。
@show who="linxiaoyu" pose="smile"
林小雨: 嗯。我的运营。
-> role1_ch3_after_rain

== role1_ch3_after_rain
@show who="linxiaoyu" pose="neutral"
不知道过了多久，雨小了下来。屋檐上的水一滴一滴地落，像谁在慢慢地数数。
她站起来，把笔记本抱在怀里，忽然撕下一页最后的空白纸，低头写了些什么，折好，递给你。
林小雨: 这个给你。回去再看。
你: 这是什么？
林小雨: 伞钱。
@hide who="linxiaoyu" fade=600
她跑进了渐渐变小的雨里。跑了几步，想起来自己没带伞，又停下来，回头看着你。
你笑着撑起伞，走了过去。
@bg image="Assets/Backgrounds/Story/bg/player_room_night.jpg" fade=800
那天晚上，你回到家，左肩的衣服还没干。
你打开那张折好的纸。上面只有一行字，字迹很轻：
“我撑着伞，等一个不会来的人。后来，有人把伞举到了我这边。”
下面画着一个小小的钢琴图标，画得比你的还歪。
@stopmusic fade=2000
-> role1_ch3_end

== role1_ch3_end
$ xiaoyu_fav3 = xiaoyu_run3
@changeArchive
