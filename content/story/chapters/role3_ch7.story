# 夏沫 第7章：回城的车票
# 大公司的合约；火车站的送别；一桶油漆和一笔没写完的“风”。

var saved xiamo_run7 = 0
var persistent xiamo_fav7 = 0

== role3_ch7
@chapter title="第7章 · 回城的车票"
$ xiamo_run7 = 0
@bg image="Assets/Backgrounds/Story/bg/agency_office.jpg" fade=800
@music src="synth:theme_main" fade=1500
“海风计划”上线一个月，预订了七十三个晚上。
你帮她写了规矩，算了账，做了一个小小的预订页面。每一个订房的人，都会收到一张她手写的明信片，上面画着民宿的样子，和一个戴草帽的小人。
她每天晚上写明信片，写到手酸。她说，这是她做过最开心的累活。
然后，银河传媒的邮件来了。
@show who="chenjie" art="Assets/Backgrounds/Story/role/chenjie.png" at="center" fade=400
陈姐: 银河传媒，全国最大的三家直播公司之一。他们想签夏沫。
陈姐: 条件很好。签约费二十万，保底月薪是她现在的五倍。全国各地的户外直播，公司出钱，公司安排。
陈姐: 二十万，够她把民宿的贷款一口气还清了。
她把邮件往下翻了翻，停在了最后一页。
陈姐: 不过，独家合约，五年。签了以后，所有的直播内容由公司安排，个人的商业项目，一律不许做。
陈姐: 包括“海风计划”。
@show who="chenjie" pose="neutral"
陈姐: 她后天坐火车去省城，跟他们当面谈。
陈姐: 许言，说实话，这个合约，我们公司给不起。她要是走，我不拦着。
陈姐: 你呢？
你没有回答。陈姐看了你一会儿，叹了口气。
陈姐: 去送送她吧。后天早上七点，海湾镇火车站。
@hide who="chenjie" fade=400
@bg image="Assets/Backgrounds/Story/bg/train_station.jpg" fade=1200
@music src="synth:theme_xiamo" fade=1500
后天早上六点五十分，海湾镇火车站。
你坐了头一天晚上的最后一班车来的，在镇上的小旅馆住了一夜——你没有告诉她，怕她非要你住民宿。
她站在站台上，没有背那个巨大的登山包，只拎着一个小小的手提袋。草帽也没戴。
@show who="xiamo" art="Assets/Backgrounds/Story/role/xiamo.png" pose="surprised" at="center" fade=400
夏沫: 许、许言？你怎么来了？
你: 顺路。
夏沫: ……你这个“顺路”，是跟林小雨学的吧。
你: 你怎么知道？
夏沫: 阿杰说的。他说你跟每个主播都说“顺路”，没有一次是真的顺路。
@show who="xiamo" pose="smile"
她笑了一下，很快又不笑了。
夏沫: 陈姐姐都跟你说了吧。
夏沫: 二十万。五倍的工资。全国各地的海，全国各地的山，公司出钱让我去。
夏沫: 我做梦都想去那么多地方。
夏沫: 而且，签了，贷款就能一下子还清。奶奶就再也不用半夜翻账本了。
她看着铁轨的方向。远处，火车的灯光越来越近。
夏沫: 许言，你说，我该去吗？
+ 「你想去吗？」 -> role3_ch7_ask_want
+ 「别去。留下来。」 -> role3_ch7_stay
+ 「去吧。你值得更大的舞台。」 -> role3_ch7_bigger_stage

== role3_ch7_ask_want
你: 你想去吗？
你: 不是该不该。是想不想。
她愣了一下，然后笑了，笑得有点无奈。
夏沫: 你每次都这样。我问你该不该，你就问我想不想。
夏沫: ……我想去看全国的海。
夏沫: 可是我最想看的，是海湾镇的海。早上是蓝色的，中午是绿色的，傍晚是橙色的。
夏沫: 我还想写完那七十三张明信片。
@changefavoriability name="夏沫" favorability=4
$ xiamo_run7 += 4
-> role3_ch7_train

== role3_ch7_stay
你: 别去。留下来。
她转过头来，看着你，眼神很复杂。
夏沫: ……为什么？
你张了张嘴。你想说很多理由：海风计划，奶奶，七十三张明信片。可是最后，你发现，那些都是替她想的理由。
@changefavoriability name="夏沫" favorability=-2
$ xiamo_run7 -= 2
夏沫: 许言，你也觉得，我不应该去？
夏沫: 大家都替我想好了。奶奶说“去吧，别管民宿了”，陈姐姐说“不拦着”，你说“别去”。
夏沫: 就是没有人问我，我自己想怎么样。
你沉默了。过了很久，你说：
你: ……对不起。那你想怎么样？
她看着你，叹了口气，把额前的一缕头发拨开。
夏沫: 我也不知道。所以我要去省城，亲耳听听他们怎么说。
-> role3_ch7_train

== role3_ch7_bigger_stage
你: 去吧。你值得更大的舞台。
夏沫: ……更大的舞台。
她重复了一遍，低下了头。
夏沫: 大家都这么说。好像海湾镇太小了，装不下我。
夏沫: 可是，海湾镇是我的家啊。家又不是舞台。
@changefavoriability name="夏沫" favorability=-1
$ xiamo_run7 -= 1
你意识到，你刚才说了一句很漂亮，却很空的话。
你: ……你说得对。家不是舞台。
你: 那你想去吗？
夏沫: 我……我想亲耳听听他们怎么说。
-> role3_ch7_train

== role3_ch7_train
@show who="xiamo" pose="neutral"
@sound src="synth:notify"
火车进站了。车门打开，广播里在催旅客上车。
她拎起那个小手提袋，走到车门口，又停下来，回过头。
夏沫: 许言，你跟我一起去吗？
你: 我去的话，算公司的人，还是……
夏沫: 算扛三脚架的。
你笑了，跟着她上了车。
@hide who="xiamo" fade=400
@bg image="Assets/Backgrounds/Story/bg/city_street_night.jpg" fade=1500
那天晚上九点，省城。
银河传媒的大楼有四十层，电梯快得让人耳朵发胀。会议室在三十八楼，窗外是整个省城的夜景。
谈判谈了三个小时。对方的经纪人很专业，很客气，条件一条一条地摆在桌上，每一条都很好。
她问：“海风计划能保留吗？”
对方说：“很遗憾，这是公司的规定。不过您放心，签约费足够您解决家里的问题了。民宿嘛，卖掉也是一个选择。”
她问：“我能每年夏天回海湾镇住一个月吗？”
对方说：“档期由公司统一安排。不过，公司会安排您去很多更美的海边。”
她没有再问。
她站起来，冲对方鞠了一躬，说了一句：“谢谢您，我再考虑一下。”
然后，她走出了那栋四十层的大楼。
@show who="xiamo" art="Assets/Backgrounds/Story/role/xiamo.png" pose="sad" at="center" fade=600
省城的夜晚很亮，亮得看不见星星。她站在马路边上，看着来来往往的车，很久没有说话。
夏沫: 许言。
夏沫: 我刚才，在心里已经拒绝他们了。
夏沫: 二十万。五倍的工资。全国的海。
夏沫: 我是不是很傻？
+ 「傻。跟你爷爷一样傻。」 -> role3_ch7_silly_like_grandpa
+ 「你只是选了你想要的。」 -> role3_ch7_chose
+ 「是有点可惜。」 -> role3_ch7_pity

== role3_ch7_silly_like_grandpa
你: 傻。跟你爷爷一样傻。
她愣住了，然后，“噗”地笑出了声，笑着笑着，眼泪就掉了下来。
@show who="xiamo" pose="smile"
夏沫: ……你怎么知道奶奶说过这句话？
你: 那天晚上，我在门外。
夏沫: 你偷听！
你: 门没关严。
她一边哭一边笑，抬手在你胳膊上捶了一下。
夏沫: 那……傻就傻吧。傻了四十年的人，奶奶还是跟他过了一辈子。
@changefavoriability name="夏沫" favorability=5
$ xiamo_run7 += 5
-> role3_ch7_way_home

== role3_ch7_chose
你: 你不傻。你只是选了你想要的。
夏沫: 我想要的……
她想了想，抬起头，看着省城那片看不见星星的天。
夏沫: 我想要的，是海湾镇的海，奶奶的海蛎煎，院子里热热闹闹的夏天。
夏沫: 还有……
她看了你一眼，又飞快地移开了视线。
夏沫: 还有一个会扛三脚架的运营。
@changefavoriability name="夏沫" favorability=3
$ xiamo_run7 += 3
-> role3_ch7_way_home

== role3_ch7_pity
你: 是有点可惜。
夏沫: ……嗯。我也觉得。
她低着头，踢着路边的一块小石子。
夏沫: 可是，要是签了，我会更可惜的。
@changefavoriability name="夏沫" favorability=1
$ xiamo_run7 += 1
-> role3_ch7_way_home

== role3_ch7_way_home
@show who="xiamo" pose="neutral"
@sound src="synth:phone"
她的手机响了。是陈姐。
她开了免提。
陈姐: 谈完了？
夏沫: 谈完了。我不签。
电话那头沉默了几秒。
陈姐: 好。
陈姐: 我们公司给不起二十万。不过，你的合约下个月到期，续约的条件，我重新写了一份，已经发到你邮箱了。
陈姐: 海风计划，算你个人的项目，公司不抽成。每年夏天，给你空出一个月的档期。
陈姐: 我跟老板吵了一下午。你要是不签，我这一下午就白吵了。
她捂住了嘴，眼睛一下子红了。
夏沫: ……陈姐姐。
陈姐: 别哭。哭了我也不会多给你报销海鲜大礼包。
电话挂断了。她站在马路边上，又哭又笑。
@hide who="xiamo" fade=400
@bg image="Assets/Backgrounds/Story/bg/seaside_town.jpg" fade=1500
@music src="synth:theme_xiamo" fade=1500
第二天下午，你们回到了海湾镇。
你从火车站旁边的五金店里，买了一桶白色的油漆，和一支细细的毛笔。
民宿门口，那块旧木招牌被你们摘了下来，平放在院子里的长凳上。夏奶奶坐在旁边的竹椅上，看着你们，笑眯眯的。
你把旧字上的灰擦干净，用油漆把每一个字的边描了一遍。“海”，“风”，“民”，“宿”。
描到“风”字的最后一笔，你停了下来。
那一笔已经完全看不见了，只剩下一道浅浅的痕迹。
@show who="xiamo" art="Assets/Backgrounds/Story/role/xiamo.png" pose="neutral" at="center" fade=400
夏沫: 怎么停了？
+ 递过毛笔：「最后一笔你写。」 -> role3_ch7_she_writes
+ 「我来写。你扶着招牌。」 -> role3_ch7_he_writes

== role3_ch7_she_writes
你把毛笔递给了她。
你: 最后一笔，你来写。
她看着那支毛笔，又看看那道浅浅的痕迹，愣了很久。
然后，她接过笔，蘸了蘸油漆，手有点抖。
夏奶奶: 慢慢写。你爷爷当年写这一笔，写了三遍才写好。
她深吸了一口气，顺着那道痕迹，一笔写了下去。
写完了，她退后一步，看着那个重新完整了的“风”字。
@show who="xiamo" pose="smile"
夏沫: ……写歪了。
夏奶奶: 歪得好。跟你爷爷那一笔，一模一样。
@changefavoriability name="夏沫" favorability=3
$ xiamo_run7 += 3
-> role3_ch7_sign_up

== role3_ch7_he_writes
你: 我来写。你扶着招牌。
她扶着招牌，你蘸了蘸油漆，顺着那道浅浅的痕迹，写下了最后一笔。
写得有点歪。
夏沫: 哈哈哈哈！许大运营，你的字比你划船还难看！
夏奶奶: 不难看不难看。你爷爷当年写这一笔，也歪。
@changefavoriability name="夏沫" favorability=1
$ xiamo_run7 += 1
-> role3_ch7_sign_up

== role3_ch7_sign_up
@show who="xiamo" pose="neutral"
傍晚，你们把招牌重新挂了上去。夕阳照在新描的白漆上，“海风民宿”四个字，亮亮的。
她站在台阶下面，仰着头看了很久。
夏沫: 许言，明年夏天，民宿要重新开业了。七十三个晚上，全部订满。
夏沫: 开业那天……你会来吗？
你: 会。
夏沫: 不许说“顺路”。
你: 不顺路。专门来。
@show who="xiamo" pose="shy"
她低下头，脸红到了耳根，用脚尖蹭着台阶上的青苔。
夏沫: ……那，那天，我有话要跟你说。
夏沫: 夏日祭那天晚上，我许的那个愿望。
@hide who="xiamo" fade=600
她说完就跑进了屋里，跑得比龙舟还快。
夏奶奶坐在竹椅上，摇着扇子，冲你眨了眨眼睛。
夏奶奶: 小许，明年夏天，记得早点来。
@stopmusic fade=2000
-> role3_ch7_end

== role3_ch7_end
$ xiamo_fav7 = xiamo_run7
@changeArchive
