# 默认脚本：让引擎回到空闲状态：清空舞台，显示标题画面。
@clear
@title visible=true
