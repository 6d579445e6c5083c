using Manor.Protocol.Mail;

namespace Manor.Client.Screens.Social.Mail;

internal static class MailSender
{
    /// <summary>The sender's name in colour. It stands among tags, so it must not be able to open one of its own.</summary>
    public static string ColouredSender(this Emailinfo mail) =>
        TipsHelper.GetColorString(mail.IsFromSystem() ? "系统" : mail.nickname?.Replace('<', '＜') ?? "", E_color.粉红);
}
