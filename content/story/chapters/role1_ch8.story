# 林小雨 第8章：雨停之后
# 演出之夜。这一季的好感度决定那首歌有没有结尾。

var saved xiaoyu_run8 = 0
var persistent xiaoyu_fav8 = 0

== role1_ch8
@chapter title="第8章 · 雨停之后"
$ xiaoyu_run8 = 0
@bg image="Assets/Backgrounds/Story/bg/rainy_street.jpg" fade=800
@music src="synth:theme_linxiaoyu" fade=1500
演出那天，下雨了。
不是大雨，是那种细细的、绵绵的雨，落在巷子的青石板上，落在书店的木招牌上，把“雨巷书店”四个字洗得发亮。
下午五点，离演出还有两个小时，书店门口已经排起了队。有人打着伞，有人没打，有人手里捧着一束小小的栀子花。
阿杰在门口检票，嗓子已经喊哑了。
@show who="ajie" art="Assets/Backgrounds/Story/role/ajie.png" pose="smile" at="center" fade=400
阿杰: 兄弟，线上直播间的预约人数，过两万了。两万！陈姐刚才在后台，偷偷抹了一下眼睛，我看见了。
阿杰: 她不让我说，你就当我没说。
@hide who="ajie" fade=400
@bg image="Assets/Backgrounds/Story/bg/bookcafe_day.jpg" fade=800
二楼成了临时的后台。她坐在那架旧钢琴前，没有弹，只是看着窗外的雨。
@show who="linxiaoyu" art="Assets/Backgrounds/Story/role/linxiaoyu.png" at="center" fade=400
她今天化了一点淡妆，两朵栀子花别在头发两边，浅蓝色的裙子熨得平平整整。
林小雨: 许言，你来了。
林小雨: 我妈妈……还是没有回消息。
林小雨: 第一排最边上的那个位置，我让阿杰一直留着。
她说得很平静，可她的手在膝盖上攥成了拳头。
+ 在她身边坐下，什么都不说。 -> role1_ch8_sit
+ 「她会来的。」 -> role1_ch8_promise

== role1_ch8_sit
你在琴凳的另一头坐下。琴凳很窄，刚好坐得下两个人。
窗外的雨声，和她的呼吸声，慢慢地变成了一个节奏。
@changefavoriability name="林小雨" favorability=3
$ xiaoyu_run8 += 3
林小雨: ……你在的话，好像就没那么怕了。
-> role1_ch8_song_ready

== role1_ch8_promise
你: 她会来的。
林小雨: 你怎么知道？
你: 我不知道。可是，不管她来不来，你都要弹。
林小雨: ……嗯。你说得对。我是为了自己弹的。也是为了奶奶。
@changefavoriability name="林小雨" favorability=1
$ xiaoyu_run8 += 1
-> role1_ch8_song_ready

== role1_ch8_song_ready
@show who="linxiaoyu" pose="neutral"
林小雨: 那首歌的结尾……
她的手指轻轻地敲着膝盖，像在弹一段你听不见的旋律。
林小雨: 我昨天晚上写了一个。写完以后，我一个人弹了一遍，哭了。
林小雨: 可是我不知道，它是不是对的。
林小雨: 我想……在台上弹的时候，才知道。
楼梯响了。周叔端着两杯热茶上来，一杯放在她手边，一杯塞给你。
周叔: 喝点热的。手暖了，指头才听话。
他站在琴边，看着那架旧钢琴，伸手摸了摸琴盖上的一道划痕。
周叔: 这架琴，是我从一个搬家的老太太那里收来的。我跟你说过吧？
林小雨: 嗯。说过好几次了。
周叔: 我没跟你说过的是，那个老太太，是你奶奶的老同事。她听说你奶奶的孙女在我这里打工，非要把琴送过来，一分钱都不肯收。
周叔: 她说，“让那孩子弹，弹给很多人听”。
她愣住了，手里的茶杯停在半空中。
周叔: 所以今天，这架琴等了很多年了。你不用怕它，它是站在你这边的。
他说完，清了清嗓子，好像有点不好意思，转身下楼去了。走到楼梯口，又回过头来补了一句：
周叔: 还有，弹完了，我有件事要告诉你。是关于一个叫“雨夜听琴”的人。
林小雨: ……诶？
周叔已经下去了。她转过头来看着你，眼睛睁得大大的。
你: 弹完了再说。
林小雨: 你……你是不是早就知道了？
你: 弹完了再说。
她瞪了你一眼，那一眼一点都不凶。然后，她把茶喝完了，手指在膝盖上，慢慢地不抖了。
@sound src="synth:notify"
阿杰在楼下喊：“还有十分钟！”
她站了起来，深吸了一口气。
林小雨: 许言，第一排。
你: 第一排。
@hide who="linxiaoyu" fade=400
@bg image="Assets/Backgrounds/Story/bg/bookcafe_night.jpg" fade=800
@music src="synth:tense" fade=1200
晚上七点。三十把椅子全都坐满了，过道里还站着十几个人。门外的雨里，撑着伞站着更多的人，隔着玻璃往里看。
你坐在第一排的中间。你旁边，是一个空着的位置，椅背上贴着一张小小的纸条，是她写的：“奶奶”。
第一排最边上那个位置，也空着。
周叔坐在最后一排，戴着老花镜，手里攥着手机。陈姐站在墙边，手里没有拿平板。
灯暗了下来，只剩钢琴上那一盏小灯。
她走了出来。
-> role1_ch8_happy when xiaoyu_fav1 + xiaoyu_fav2 + xiaoyu_fav3 + xiaoyu_fav4 + xiaoyu_fav5 + xiaoyu_fav6 + xiaoyu_fav7 + xiaoyu_run8 >= 40
-> role1_ch8_bad

== role1_ch8_happy
@show who="linxiaoyu" art="Assets/Backgrounds/Story/role/linxiaoyu.png" at="center" fade=600
她站在钢琴边，看着台下。三十张脸，几十双眼睛，门外还有更多。
你看见她的手抖了一下。然后，她的目光找到了你。
她笑了。
林小雨: 大家好……我是小雨。
她的声音很小，可是整个书店都安静了下来，连门外的雨声都好像变轻了。
林小雨: 谢谢大家今天来看我。这是我第一次……被大家看见。
林小雨: 我想先弹一首《月光》。然后，是我自己写的一首歌。它写了很久，昨天晚上，才写完。
她坐下，按下了第一个音。
@music src="synth:theme_linxiaoyu" fade=1200
《月光》弹完，掌声响了很久。她站起来鞠了一躬，又坐下。
林小雨: 这首歌……是写给我奶奶的。
林小雨: 她说过，等我能在很多人面前弹琴，她要坐在第一排。
她看了一眼你旁边那个空着的座位，又看了一眼你。
林小雨: 今天，第一排有人帮她占着。
旋律响了起来。
雨里撑着伞的人，等一个迟到的人。低音区那个旧旧的“发”，托着旋律，往上走，往上走——
走到了那个一直停下的地方。
这一次，旋律没有停。
它轻轻地落了下来，落在一个你从来没有听过的和弦上。那个和弦很暖，像有人从雨里走过来，把伞举到了你这边。
你忽然明白了。这首歌等的，从来不是那个不会来的人。
它在等自己，能够放下那把伞，走向下一个人。
最后一个音落下的时候，没有人鼓掌。整个书店安静得能听见雨滴从屋檐落下来的声音。
然后，第一排最边上，有人先站了起来。
@sound src="synth:applause"
是一个穿着灰色风衣的中年女人。她的头发被雨淋湿了一半，手里攥着一个已经拆开的信封，眼泪流了满脸。
@show who="linxiaoyu" pose="surprised"
林小雨: ……妈？
掌声像雨一样落了下来，一阵比一阵大。最后一排，周叔摘下老花镜，用袖子使劲地擦着眼睛。
@show who="linxiaoyu" pose="smile"
她站在钢琴旁边，哭着，笑着，对着所有人，深深地鞠了一躬。
@hide who="linxiaoyu" fade=600
@bg image="Assets/Backgrounds/Story/bg/rainy_street.jpg" fade=800
演出结束，人群散去，已经快十点了。
她妈妈跟周叔在店里说话，说了很久。你站在门外的屋檐下，看着巷子里的雨。
雨渐渐地小了。
@show who="linxiaoyu" art="Assets/Backgrounds/Story/role/linxiaoyu.png" pose="shy" at="center" fade=400
林小雨: 许言。
她走了出来，站在你旁边。手里拿着那本深蓝色的笔记本。
林小雨: 那首歌的名字，我想好了。叫《雨停之后》。
林小雨: 还有……我说过，演出结束以后，有话要跟你说。
她翻开笔记本，翻到最后一页。上面只写了一行字。她没有念出来，只是把本子递给了你。
“后来，有人把伞举到了我这边。我想，以后的每一场雨，都和他一起走。”
你抬起头。她的脸红得像那天发烧的时候，可这一次，她没有躲。
林小雨: 写下来的东西，念出来，就不是我的了。
林小雨: 所以……我想把它给你。
+ 「那我念给你听。」 -> role1_ch8_read
+ 把伞收起来，握住她的手。 -> role1_ch8_umbrella

== role1_ch8_read
你: 那我念给你听。
你把那一行字，一个字一个字地念了出来。念到“他”的时候，她低下了头，念完的时候，她抬起了头。
林小雨: ……现在，是我们的了。
-> role1_ch8_happy_end

== role1_ch8_umbrella
你合上笔记本，把它放进她手里。然后你收起了伞，握住了她的手。
雨已经快停了，只剩一点点，落在你们的头发上。
林小雨: 你不打伞了吗？
你: 小雨不打伞。我陪着。
她笑出了声，把脸埋进了你的肩膀里。
-> role1_ch8_happy_end

== role1_ch8_happy_end
@bg image="Assets/Backgrounds/Story/cg/linxiaoyu_cg.jpg" fade=1500
雨停了。巷子尽头的天上，露出了一小块干净的夜空。
后来，「小雨不打伞」的直播间，依然只露出一双手。只是有时候，镜头的边上，会多出另一双手，替她翻谱子。
后来，那首《雨停之后》被很多人听到，有人在评论里问：“这首歌，最后等到了吗？”
她回复：“等到了。他就坐在第一排。”
@changefavoriability name="林小雨" favorability=10
$ xiaoyu_run8 += 10
$ xiaoyu_fav8 = xiaoyu_run8
@stopmusic fade=3000
@ShowEnding resultStr="happy" roleName="linxiaoyu"
@end

== role1_ch8_bad
@show who="linxiaoyu" art="Assets/Backgrounds/Story/role/linxiaoyu.png" pose="sad" at="center" fade=600
她站在钢琴边，看着台下。三十张脸，几十双眼睛，门外还有更多。
她的目光在人群里找了一圈，没有停在任何一个地方，最后落回了琴键上。
林小雨: 大家好……我是小雨。谢谢大家。
她坐下来，弹了《月光》。弹得很好，一个音都没有错。掌声很热烈。
然后，是那首歌。
雨里撑着伞的人，等一个迟到的人。旋律往上走，往上走——
停在了那个地方。
这一次，她等了很久，很久。台下有人开始小声说话。
最后，她弹了一个很轻的、很短的结尾。规规矩矩的，像一封写得很客气的信。
@sound src="synth:applause"
掌声响了起来。大家都很温柔，没有人听出来哪里不对。
可是你听出来了。她也听出来了。
第一排最边上的那个位置，一直空着。
@music src="synth:sad" fade=1500
@hide who="linxiaoyu" fade=600
@bg image="Assets/Backgrounds/Story/bg/rainy_street.jpg" fade=800
演出结束以后，她在屋檐下找到了你。
@show who="linxiaoyu" art="Assets/Backgrounds/Story/role/linxiaoyu.png" pose="neutral" at="center" fade=400
她站在你旁边，看着巷子里的雨。过了很久，才开口。
林小雨: 刚才弹完，周叔告诉我，“雨夜听琴”是他。
林小雨: 每一场，他都在。我一直以为，第一排是空的。原来……一直有人坐着。
林小雨: 我好开心。真的。
她说“开心”的时候，笑了一下，眼睛却看着远处，没有看你。
林小雨: 许言，谢谢你。这一季，真的谢谢你。
林小雨: 我做到了。在很多人面前弹琴，我做到了。奶奶会高兴的。
林小雨: 可是那首歌……我还是没有找到它的结尾。
林小雨: 我想，可能是我还没有准备好，让谁走进那把伞里来。
她把那本深蓝色的笔记本抱在怀里，抱得很紧。
林小雨: 我跟妈妈说好了，这个学期结束，我就回家。考试也好，别的也好……我想先一个人，把自己想清楚。
林小雨: 直播间，我会留着。也许有一天，我会回来，把那首歌弹完。
她冲你鞠了一躬，撑起了一把新买的伞——她终于学会带伞了——走进了巷子里。
你站在原地，看着那把伞越走越远，消失在雨里。
雨一直没有停。
@stopmusic fade=3000
$ xiaoyu_fav8 = xiaoyu_run8
@ShowEnding resultStr="bad" roleName="linxiaoyu"
@end
