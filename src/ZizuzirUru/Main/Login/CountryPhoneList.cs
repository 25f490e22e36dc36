/*
 * Turns one constant string into the country records shared by the number entry and the country
 * dialog. The first read of All parses the text and keeps the result; later reads and Find work on
 * that same list. Text order becomes record order, and the dialog addresses its rows by that
 * index, so moving an entry moves its row. Dial codes repeat (7 stands for Kazakhstan and then
 * Russia, 44 for four entries), which is why Find goes by short name.
 */
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.Main.Login;

/// <summary>The built-in countries of the phone entry: dial code, ISO short name and name, in the order detection walks.</summary>
public static class CountryPhoneList
{
    /// <summary>Entries "dial:short:name" joined by "|", with a trailing "|".</summary>
    public const string BuiltIn =
        "376:AD:Andorra|971:AE:United Arab Emirates|93:AF:Afghanistan|1:AG:Antigua|1:AI:Anguilla|"
        + "355:AL:Albania|374:AM:Armenia|244:AO:Angola|54:AR:Argentina|1:AS:American Samoa|43:AT:Austria|"
        + "61:AU:Australia|297:AW:Aruba|994:AZ:Azerbaijan|387:BA:Bosnia and Herzegovina|1:BB:Barbados|"
        + "880:BD:Bangladesh|32:BE:Belgium|226:BF:Burkina Faso|359:BG:Bulgaria|973:BH:Bahrain|257:BI:Burundi|"
        + "229:BJ:Benin|1:BM:Bermuda|673:BN:Brunei|591:BO:Bolivia|599:BQ:Bonaire, Sint Eustatius and Saba|"
        + "55:BR:Brazil|1:BS:The Bahamas|975:BT:Bhutan|267:BW:Botswana|375:BY:Belarus|501:BZ:Belize|"
        + "1:CA:Canada|243:CD:Democratic Republic of the Congo|236:CF:Central African Republic|"
        + "242:CG:Republic of the Congo|41:CH:Switzerland|225:CI:Côte d'Ivoire|682:CK:Cook Islands|56:CL:Chile|"
        + "237:CM:Cameroon|86:CN:China|57:CO:Colombia|506:CR:Costa Rica|53:CU:Cuba|238:CV:Cape Verde|"
        + "599:CW:Curaçao|357:CY:Cyprus|420:CZ:Czech Republic|49:DE:Germany|253:DJ:Djibouti|45:DK:Denmark|"
        + "1:DM:Dominica|1:DO:Dominican Republic|213:DZ:Algeria|593:EC:Ecuador|372:EE:Estonia|20:EG:Egypt|"
        + "212:EH:Western Sahara|291:ER:Eritrea|34:ES:Spain|251:ET:Ethiopia|358:FI:Finland|679:FJ:Fiji|"
        + "500:FK:Falkland Islands|691:FM:Federated States of Micronesia|298:FO:Faroe Islands|33:FR:France|"
        + "241:GA:Gabon|44:GB:United Kingdom|1:GD:Grenada|995:GE:Georgia|594:GF:French Guiana|44:GG:Guernsey|"
        + "233:GH:Ghana|350:GI:Gibraltar|299:GL:Greenland|220:GM:The Gambia|224:GN:Guinea|590:GP:Guadeloupe|"
        + "240:GQ:Equatorial Guinea|30:GR:Greece|502:GT:Guatemala|1:GU:Guam|245:GW:Guinea-Bissau|592:GY:Guyana|"
        + "852:HK:Hong Kong|504:HN:Honduras|385:HR:Croatia|509:HT:Haiti|36:HU:Hungary|62:ID:Indonesia|"
        + "353:IE:Ireland|972:IL:Israel|44:IM:Isle Of Man|91:IN:India|246:IO:British Indian Ocean Territory|"
        + "964:IQ:Iraq|98:IR:Iran|354:IS:Iceland|39:IT:Italy|44:JE:Jersey|1:JM:Jamaica|962:JO:Jordan|"
        + "81:JP:Japan|254:KE:Kenya|996:KG:Kyrgyzstan|855:KH:Cambodia|686:KI:Kiribati|269:KM:Comoros|"
        + "1:KN:Saint Kitts and Nevis|850:KP:North Korea|82:KR:South Korea|965:KW:Kuwait|1:KY:Cayman Islands|"
        + "7:KZ:Kazakhstan|856:LA:Laos|961:LB:Lebanon|1:LC:St. Lucia|423:LI:Liechtenstein|94:LK:Sri Lanka|"
        + "231:LR:Liberia|266:LS:Lesotho|370:LT:Lithuania|352:LU:Luxembourg|371:LV:Latvia|218:LY:Libya|"
        + "212:MA:Morocco|377:MC:Monaco|373:MD:Moldova|382:ME:Montenegro|261:MG:Madagascar|"
        + "692:MH:Marshall Islands|389:MK:Macedonia|223:ML:Mali|95:MM:Myanmar|976:MN:Mongolia|853:MO:Macau|"
        + "1:MP:Northern Mariana Islands|596:MQ:Martinique|222:MR:Mauritania|1:MS:Montserrat|356:MT:Malta|"
        + "230:MU:Mauritius|960:MV:Maldives|265:MW:Malawi|52:MX:Mexico|60:MY:Malaysia|258:MZ:Mozambique|"
        + "264:NA:Namibia|687:NC:New Caledonia|227:NE:Niger|672:NF:Norfolk Island|234:NG:Nigeria|"
        + "505:NI:Nicaragua|31:NL:Netherlands|47:NO:Norway|977:NP:Nepal|674:NR:Nauru|683:NU:Niue|"
        + "64:NZ:New Zealand|968:OM:Oman|507:PA:Panama|51:PE:Peru|689:PF:French Polynesia|"
        + "675:PG:Papua New Guinea|63:PH:Philippines|92:PK:Pakistan|48:PL:Poland|"
        + "508:PM:Saint Pierre and Miquelon|1:PR:Puerto Rico|970:PS:Palestine|351:PT:Portugal|680:PW:Palau|"
        + "595:PY:Paraguay|974:QA:Qatar|262:RE:Réunion|40:RO:Romania|381:RS:Serbia|7:RU:Russia|250:RW:Rwanda|"
        + "966:SA:Saudi Arabia|677:SB:Solomon Islands|248:SC:Seychelles|249:SD:Sudan|46:SE:Sweden|"
        + "65:SG:Singapore|290:SH:Saint Helena|386:SI:Slovenia|421:SK:Slovakia|232:SL:Sierra Leone|"
        + "378:SM:San Marino|221:SN:Senegal|252:SO:Somalia|597:SR:Suriname|211:SS:South Sudan|"
        + "239:ST:Sao Tome and Principe|503:SV:El Salvador|1:SX:Sint Maarten|963:SY:Syria|268:SZ:Swaziland|"
        + "1:TC:Turks and Caicos Islands|235:TD:Chad|228:TG:Togo|66:TH:Thailand|992:TJ:Tajikistan|"
        + "690:TK:Tokelau|670:TL:Timor-Leste|993:TM:Turkmenistan|216:TN:Tunisia|676:TO:Tonga|90:TR:Turkey|"
        + "1:TT:Trinidad and Tobago|688:TV:Tuvalu|886:TW:Taiwan|255:TZ:Tanzania|380:UA:Ukraine|256:UG:Uganda|"
        + "1:US:United States|598:UY:Uruguay|998:UZ:Uzbekistan|1:VC:Saint Vincent and the Grenadines|"
        + "58:VE:Venezuela|1:VG:British Virgin Islands|1:VI:US Virgin Islands|84:VN:Vietnam|678:VU:Vanuatu|"
        + "681:WF:Wallis and Futuna|685:WS:Samoa|383:XK:Kosovo|967:YE:Yemen|262:YT:Mayotte|27:ZA:South Africa|"
        + "260:ZM:Zambia|263:ZW:Zimbabwe|";

    /// <summary>
    /// Null until All is first read; after that the one parsed list is handed to every reader, so
    /// its records are shared and not rebuilt.
    /// </summary>
    private static List<CountryPhoneInfo>? all;

    /// <summary>The parsed list; parsing stops at the first empty entry.</summary>
    public static IReadOnlyList<CountryPhoneInfo> All => all ??= Parse(BuiltIn);

    /// <summary>
    /// Builds a new list on each call and caches nothing itself. For example
    /// "7:RU:Russia|250:RW:Rwanda|" splits into three entries, the last one empty, and yields two
    /// records in that order. An empty text yields an empty list, and a null text throws.
    /// </summary>
    public static List<CountryPhoneInfo> Parse(string text)
    {
        var list = new List<CountryPhoneInfo>();
        foreach (var entry in text.Split('|'))
        {
            // The trailing bar leaves an empty last entry, which ends the loop here. A doubled bar
            // in the middle does the same: "7:RU:Russia||250:RW:Rwanda|" would give Russia alone,
            // so exactly one bar may stand between entries.
            if (entry.Length == 0)
            {
                break;
            }

            // The limit of 3 leaves any further colon inside the name: "1:XX:A:B" gives the name
            // "A:B". Nothing is trimmed, so spaces around a field would become part of it.
            var parts = entry.Split(':', 3);
            // An entry with fewer than two colons, such as "7:RU", is skipped without a message,
            // and the entries after it are still read.
            if (parts.Length == 3)
            {
                // The arguments follow the text order of dial code, short name and name. The dial
                // code stays a string and is not checked to be numeric.
                list.Add(new CountryPhoneInfo(parts[0], parts[1], parts[2]));
            }
        }

        return list;
    }

    /// <summary>
    /// Scans from the start and compares exactly, case included: "CN" finds China, while "cn" or an
    /// unknown code returns null, which callers must handle.
    /// </summary>
    public static CountryPhoneInfo? Find(string shortName) => All.FirstOrDefault(c => c.shortName == shortName);
}
