/*
 * Supplies the pools of surnames, given names by sex and hometowns, each split from one text when
 * the config is created.
 */
namespace ThreeDoors.Game;

public sealed partial class GameConfig
{
    public readonly IReadOnlyList<string> nameFirst = Words("""
        李 王 张 刘 陈 杨 赵 黄 周 吴 徐 孙 胡 朱 高 林 何 郭 马 罗 梁 宋 郑 谢 韩 唐 冯 于 董 萧 程 曹 袁
        邓 许 傅 沈 曾 彭 吕 苏 卢 蒋 蔡 贾 丁 魏 薛 叶 阎 余 潘 杜 戴 夏 钟 汪 田 任 姜 范 方 石 姚 谭 廖
        邹 熊 金 陆 郝 孔 白 崔 康 毛 邱 秦 江 史 顾 侯 邵 孟 龙 万 段 雷 钱 汤 尹 易 常 武 乔 贺 赖 龚 文
        """);

    public readonly IReadOnlyList<string> maleNameLast = Words("梓睿 鑫鹏 伟祺 越泽 峻熙 楷瑞 熠彤 晟睿 鸿煊 智宸 懿轩 智渊 睿 星");

    public readonly IReadOnlyList<string> femaleNameLast = Words("忆柳 沛菡 醉蓝 紫寒 寻雁 以寒 香薇 夏柳 迎曼 元绿 听枫 盼香 婧 星");

    public readonly IReadOnlyList<string> hometowns = Words("""
        北京 天津 上海 重庆 河北 山西 辽宁 吉林 黑龙江 江苏 浙江 安徽 福建 江西 山东
        河南 湖北 湖南 广东 海南 四川 贵州 云南 陕西 甘肃 青海 台湾 宁夏 广西
        """);

    /// <summary>
    /// Splits at line breaks too, so the pools may span lines; dropping empty entries keeps doubled
    /// separators from producing blank names.
    /// </summary>
    private static string[] Words(string text) => text.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
}
