# 夏沫 第8章：海风还在
# 民宿重新开业的那一天。这一季的好感度决定，她会不会说出夏日祭那晚的愿望。

var saved xiamo_run8 = 0
var persistent xiamo_fav8 = 0

== role3_ch8
@chapter title="第8章 · 海风还在"
$ xiamo_run8 = 0
@bg image="Assets/Backgrounds/Story/bg/train_station.jpg" fade=800
@music src="synth:theme_xiamo" fade=1500
第二年，七月一日。
你坐了最早的一班火车。三个半小时。窗外的油菜花已经谢了，换成了一片一片的稻田，绿得发亮。
那头牛还在。它看了你一眼，好像认得你。
@bg image="Assets/Backgrounds/Story/bg/seaside_town.jpg" fade=1200
上午十点，海湾镇。
民宿门口排起了队。有人拖着行李箱，有人背着登山包，有人手里捏着一张手写的明信片——上面画着民宿的样子，和一个戴草帽的小人。
院子里晒着十几条床单，在海风里鼓起来，像一排白色的帆。
夏奶奶站在门口，手腕上的石膏早就拆了，正一个一个地跟客人握手。卖鱼丸的阿婆送来了两大锅鱼丸，修船的大叔在院子里搭了一个烧烤架，小卖部的老板娘拎来了一箱汽水。
阿杰扛着无人机，在人群里钻来钻去，嘴里喊着：“让一让！让一让！航拍！航拍！”
陈姐也来了。她坐在院子角落的竹椅上，捧着一杯不知道是谁给她倒的茶，居然没有在看平板。
@show who="chenjie" art="Assets/Backgrounds/Story/role/chenjie.png" pose="smile" at="center" fade=400
陈姐: 许言，你终于到了。她从早上五点就开始问，“许言到了没有”。问了不下二十遍。
陈姐: 我说你坐的是七点的车，她说“万一他坐了更早的呢”。
陈姐: 海湾镇最早一班车就是七点的，她自己不知道吗？
@hide who="chenjie" fade=400
@sound src="synth:door"
民宿的门被推开了。
@show who="xiamo" art="Assets/Backgrounds/Story/role/xiamo.png" pose="smile" at="center" fade=400
她冲了出来。橙棕色的高马尾上绑着那根青绿色的发圈，戴着那顶草帽，穿着那条背带裤，脸上的雀斑被太阳晒得更明显了。
夏沫: 许言——！！！
她跑得太快，草帽又一次飞了出去。
你伸手，接住了它。
@show who="xiamo" pose="shy"
夏沫: ……你每次都接得住。
你: 我练过。
夏沫: 骗人！在哪练的！
你: 在心里。
她愣了一下，脸一下子红了，一把抢过草帽，扣在了自己头上。
夏沫: 许大运营！一年不见，你学坏了！
+ 「开业快乐，老板。」 -> role3_ch8_boss
+ 「你瘦了。这一年很辛苦吧。」 -> role3_ch8_tired

== role3_ch8_boss
你: 开业快乐，夏老板。
@show who="xiamo" pose="smile"
夏沫: 哈哈哈哈！夏老板！我喜欢这个称呼！
夏沫: 从今天起，本老板命令你，负责给客人端鱼丸！
@changefavoriability name="夏沫" favorability=2
$ xiamo_run8 += 2
-> role3_ch8_day

== role3_ch8_tired
你: 你瘦了。这一年很辛苦吧。
她的笑容停了一下。
夏沫: ……嗯。有点。
夏沫: 可是，是开心的辛苦。
她冲你笑了一下。这个笑，不是直播间里那种笑，是很小的、很真的那种。
@changefavoriability name="夏沫" favorability=3
$ xiamo_run8 += 3
-> role3_ch8_day

== role3_ch8_day
@show who="xiamo" pose="neutral"
那一整天，院子里热热闹闹的。
客人们在院子里吃鱼丸，喝汽水。小孩子追着那只猫跑。一对老夫妻坐在角落里——就是去年台风前离开的那一对——拉着夏奶奶的手，说了一下午的话。
下午两点，她带着客人们去赶海。她走在最前面，光着脚，挽着裤腿，一手拿着小铲子，一手拎着小桶，嗓门大得全镇都听得见。
你举着镜头跟在后面。直播间的人数，过了十万。
“这就是那个海风民宿吗？”
“好热闹啊！”
“我明年也要去！”
“运营还是像企鹅哈哈哈。”
傍晚，客人们都回了房间。院子里只剩下满地的鱼丸签子，和那排在晚风里慢慢落下来的床单。
夏奶奶在厨房里煎海蛎煎，一边煎一边哼着那首老渔歌。
她走到你身边，拉了拉你的袖子。
夏沫: 许言，陪我去个地方。
@hide who="xiamo" fade=400
@bg image="Assets/Backgrounds/Story/bg/seaside_sunset.jpg" fade=1500
码头。最边上的那根木桩。
海是橙色的，跟那幅画里一样，跟那天傍晚一样。
她坐在木桩上，两条腿悬在海面上，一晃一晃的。你坐在旁边那根上。
-> role3_ch8_happy when xiamo_fav1 + xiamo_fav2 + xiamo_fav3 + xiamo_fav4 + xiamo_fav5 + xiamo_fav6 + xiamo_fav7 + xiamo_run8 >= 40
-> role3_ch8_bad

== role3_ch8_happy
@show who="xiamo" art="Assets/Backgrounds/Story/role/xiamo.png" pose="neutral" at="center" fade=600
夏沫: 许言，你还记得夏日祭那天晚上吗？
夏沫: 你许了一个愿望。我也许了一个。
夏沫: 我说，等它实现了，再告诉你。
她低着头，看着脚下的海水，声音越来越小。
夏沫: 我许的愿望是……
夏沫: “希望这个人，明年夏天，还会来。”
她说完这句话，抬起头来看着你。脸红得比夕阳还红，可是她没有躲，也没有笑着把话岔开。
夏沫: 它实现了。
夏沫: 所以……我想再许一个。
夏沫: 希望这个人，以后的每一个夏天，都在。
夏沫: 不是以运营的身份。
海风吹过来，吹乱了她的刘海。远处，渔船一艘一艘地回港了，船上的人冲着码头喊：“沫沫——！”
她没有回头。她一直看着你，在等你的回答。
+ 「我在。以后的每一个夏天。」 -> role3_ch8_every_summer
+ 把她头上的草帽摘下来，戴在自己头上：「那这顶帽子，以后归我管。」 -> role3_ch8_hat

== role3_ch8_every_summer
你: 我在。以后的每一个夏天，都在。
你: 冬天也在。过年的时候，一盘饺子，三双筷子。
她愣住了。然后，眼泪一下子涌了出来，可是她在笑，笑得比那天晚上的烟花还亮。
@show who="xiamo" pose="smile"
夏沫: ……你还记得！
你: 记得。排期我已经空出来了。
-> role3_ch8_happy_end

== role3_ch8_hat
你伸手把她头上的草帽摘了下来，戴在了自己头上。有点小，卡在头顶上。
你: 那这顶帽子，以后归我管。它每次飞走，我都接着。
她看着你头上那顶小了一号的草帽，“噗”地一声笑了出来，笑得差点从木桩上掉下去。
@show who="xiamo" pose="smile"
夏沫: 哈哈哈哈！你戴着好丑！
夏沫: ……可是，好。归你管。
-> role3_ch8_happy_end

== role3_ch8_happy_end
她从木桩上跳下来，跳到了你的木桩上。木桩太小，两个人挤在一起，她一把抱住了你的胳膊，才没掉进海里。
她就那样抱着，没有松开。
@bg image="Assets/Backgrounds/Story/cg/xiamo_cg.jpg" fade=1500
@music src="synth:theme_xiamo" fade=1500
后来，海风民宿的招牌，每年夏天都会重新描一遍漆。“风”字的最后一笔，一年是她写的，一年是你写的。
后来，她的直播间叫“海风还在”。每一场直播的结尾，她都会把镜头转过来，对准那个扛着三脚架的人。
“这是我的运营。也是我的——哎呀你们别刷了！”
后来，走廊尽头那幅画的旁边，多了一张照片。照片里，两个人坐在码头的木桩上，一个戴着一顶小了一号的草帽，一个在笑。
@changefavoriability name="夏沫" favorability=10
$ xiamo_run8 += 10
$ xiamo_fav8 = xiamo_run8
@stopmusic fade=3000
@ShowEnding resultStr="happy" roleName="xiamo"
@end

== role3_ch8_bad
@show who="xiamo" art="Assets/Backgrounds/Story/role/xiamo.png" pose="smile" at="center" fade=600
夏沫: 许言，谢谢你。
夏沫: 没有你，就没有今天。真的。
夏沫: 我想好了。从今年开始，我不回城里了。我要留在海湾镇，跟奶奶一起，把民宿开下去。
夏沫: 直播也在这里播。陈姐姐同意了，她说，“海边的信号要是不好，就别怪我扣你工资”。
她笑了，笑得跟去年一样大声，一样亮。
你: 那……挺好的。
夏沫: 嗯！挺好的！
你们都没有再说话。海是橙色的，慢慢地，变成了灰色。
你想起夏日祭那天晚上，她说等愿望实现了再告诉你。你想问，可是你发现，你不知道该用什么身份去问。
这一年，你们一起赶过海，钉过窗板，在医院的走廊里坐过一整夜。可是你总是站在镜头后面，站在三脚架旁边，站在一个“运营”该站的地方。
她也一直叫你“许大运营”。
夏沫: 天黑了，回去吧。奶奶的海蛎煎该好了。
她从木桩上跳下来，冲你伸出手，把你拉了起来。然后，她松开了手。
@hide who="xiamo" fade=600
@bg image="Assets/Backgrounds/Story/bg/train_station.jpg" fade=1200
@music src="synth:sad" fade=1500
第二天早上，她来火车站送你。
她塞给你两袋小鱼干，一袋给你，一袋让你带给阿杰。
@show who="xiamo" art="Assets/Backgrounds/Story/role/xiamo.png" pose="smile" at="center" fade=400
夏沫: 许大运营，明年夏天，记得来住啊！报我的名字，打九折！
你: 只打九折？
夏沫: 哈哈哈哈！八折！不能再少了！
火车开动了。她站在站台上，冲你使劲地挥手，草帽在风里晃来晃去。
这一次，它没有飞走。
你也不在它旁边了。
@stopmusic fade=3000
$ xiamo_fav8 = xiamo_run8
@ShowEnding resultStr="bad" roleName="xiamo"
@end
