/*
 * Sorts mail by kind; an unset value reads as System, being 0.
 */
namespace Tussle.Data.Mail;

public enum eEmailType
{
    System = 0,
}
