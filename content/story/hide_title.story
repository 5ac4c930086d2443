# 收起标题画面：在大厅选择角色时播放，让章节开始前不再盖着标题。
== hideTitleUI
@title visible=false
