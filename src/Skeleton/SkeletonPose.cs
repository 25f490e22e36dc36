using Engine.Diagnostics;
using Engine.Mathematics;

namespace Skeleton;

/// <summary>A live skeleton over shared data: bones and slots in their current pose, the skin, x scale and tint.</summary>
public sealed class SkeletonPose
{
    public SkeletonPose(SkeletonData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
        Bones = new Bone[data.Bones.Count];
        for (int i = 0; i < Bones.Length; i++)
        {
            var bd = data.Bones[i];
            Bones[i] = new Bone(bd, bd.Parent is null ? null : Bones[bd.Parent.Index]);
        }

        Slots = new Slot[data.Slots.Count];
        for (int i = 0; i < Slots.Length; i++)
        {
            Slots[i] = new Slot(data.Slots[i], Bones[data.Slots[i].Bone.Index]);
        }

        SetSlotsToSetupPose();
    }

    public SkeletonData Data { get; }

    public Bone[] Bones { get; }

    public Slot[] Slots { get; }

    /// <summary>The skin looked in first; the default skin answers what it lacks.</summary>
    public Skin? Skin { get; private set; }

    /// <summary>-1 mirrors the whole skeleton.</summary>
    public float ScaleX { get; set; } = 1f;

    public float ScaleY { get; set; } = 1f;

    /// <summary>Multiplies every slot's colour.</summary>
    public Color Color { get; set; } = Color.White;

    public Bone? FindBone(string? name)
    {
        var d = Data.FindBone(name);
        if (d is null)
        {
            Warn("bone", name);
            return null;
        }

        return Bones[d.Index];
    }

    public Slot? FindSlot(string? name)
    {
        var d = Data.FindSlot(name);
        if (d is null)
        {
            Warn("slot", name);
            return null;
        }

        return Slots[d.Index];
    }

    /// <summary>Changes the skin; slots whose attachment came from the old one take the new one's of the same name.</summary>
    public bool SetSkin(string? name)
    {
        var skin = Data.FindSkin(name);
        if (skin is null)
        {
            Warn("skin", name);
            return false;
        }

        Skin = skin;
        foreach (var slot in Slots)
        {
            var wanted = slot.Attachment?.Name ?? slot.Data.AttachmentName;
            if (wanted is not null)
            {
                slot.Attachment = GetAttachment(slot.Data.Index, wanted);
            }
        }

        return true;
    }

    public Attachment? GetAttachment(int slotIndex, string name) =>
        Skin?.GetAttachment(slotIndex, name) ?? Data.DefaultSkin?.GetAttachment(slotIndex, name);

    /// <summary>Shows the named attachment in the named slot (null name: nothing); unknown names change nothing.</summary>
    public bool SetAttachment(string slotName, string? attachmentName)
    {
        var slot = FindSlot(slotName);
        if (slot is null)
        {
            return false;
        }

        if (attachmentName is null)
        {
            slot.Attachment = null;
            return true;
        }

        var a = GetAttachment(slot.Data.Index, attachmentName);
        if (a is null)
        {
            Warn("attachment", slotName + "/" + attachmentName);
            return false;
        }

        slot.Attachment = a;
        return true;
    }

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (var b in Bones)
        {
            b.SetToSetupPose();
        }
    }

    public void SetSlotsToSetupPose()
    {
        foreach (var s in Slots)
        {
            s.Color = s.Data.Color;
            s.Attachment = s.Data.AttachmentName is null ? null : GetAttachment(s.Data.Index, s.Data.AttachmentName);
        }
    }

    /// <summary>The one warning line for a name this skeleton does not hold.</summary>
    public void Warn(string kind, string? name) =>
        EngineLog.Warning("Skeleton '" + Data.Name + "': no " + kind + " named '" + name + "'");
}
