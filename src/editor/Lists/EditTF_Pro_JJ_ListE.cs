namespace Ostravine.Editor;

/// <summary>What a paged list shows. The names appear in its texts.</summary>
public enum EditTF_Pro_JJ_ListE { 天赋, 属性, 境界, 游戏, 我创建的游戏, 浏览历史 }
