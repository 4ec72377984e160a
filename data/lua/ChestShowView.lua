-- The chest screen: one chest (ChestShowHost.Data) with one button by ChestShowHost.BtnShowTag: 1 its
-- diamond price, 2 the PvE keys, 3 an advertisement. The price is paid before the chest opens; then the
-- opening moment plays, its heroes come out one by one, and the award screen sums them up. A chest paid
-- elsewhere (ChestShowHost.IsPaid: a task, a sign-in day, a pack) has no button and opens at once. Bound by the screen: Panel, Backdrop, CloseButton,
-- BackdropButton, NameTxt, ChestPic, ContentTxt, OpenButton, DiamondIcon, KeyIcon, AdIcon, PriceTxt, Opening.
ChestShowView = {}
tool.Popup(ChestShowView)

function ChestShowView.Awake()
    local self = ChestShowView
    tool.OnClose(self)
    tool.OnClick(self.OpenButton, ChestShowView.OnClickOpen, self)
end

function ChestShowView.Show()
    local self = ChestShowView
    if ChestShowHost.Data == nil then
        return
    end
    tool.ShowView(self.Self, self.Panel, self.Backdrop)
    ChestShowView.RefreshView()
    if ChestShowHost.IsPaid then
        self.Opening:Play()
    end
end

local function line(text, key, count)
    if count <= 0 then
        return text
    end
    if text ~= '' then
        text = text .. '\n'
    end
    return text .. tool.Text(key, tostring(count))
end

function ChestShowView.RefreshView()
    local self = ChestShowView
    local chest = ChestShowHost.Data
    if chest == nil then
        return
    end
    self.ChestPic:SetData(chest.Id)
    self.NameTxt.Value = tool.Text(chest.Name)

    local text = ''
    text = line(text, 'ChestShowViewPiece1', chest.Piece1)
    text = line(text, 'ChestShowViewPiece2', chest.Piece2)
    text = line(text, 'ChestShowViewPiece3', chest.Piece3)
    -- Chests 3, 5 and 9 never give their legendary; chest 10 only once in a thousand.
    local id = chest.Id
    if id == 10 then
        text = line(text, 'ChestShowViewPiece4Rare', chest.Piece4)
    elseif id ~= 3 and id ~= 5 and id ~= 9 then
        text = line(text, 'ChestShowViewPiece4', chest.Piece4)
    end
    text = line(text, 'ChestShowViewGold', chest.Gold)
    self.ContentTxt.Value = text

    local tag = ChestShowHost.BtnShowTag
    self.OpenButton.GameObject:SetActive(tag ~= 0 and not self.Opening.IsPlaying)
    self.DiamondIcon:SetActive(tag == 1)
    self.KeyIcon:SetActive(tag == 2)
    self.AdIcon:SetActive(tag == 3)
    if tag == 1 then
        self.PriceTxt.Value = tostring(chest.Diamond)
    elseif tag == 2 then
        local keys = DataManager.Instance.PlayerSaveData.PveData.KeyCount
        self.PriceTxt.Value = tostring(keys) .. '/' .. tostring(ChestShowHost.NeedKeyCount)
    else
        self.PriceTxt.Value = tool.Text('ChestShowViewFree')
    end
end

function ChestShowView.OnClickOpen(self)
    if self.Opening.IsPlaying then
        return
    end
    -- A refusal prompts and changes nothing; an opening holds the award until the moment has played.
    if ChestShowHost.Open() then
        self.OpenButton.GameObject:SetActive(false)
        self.Opening:Play()
    end
end

function ChestShowView.OnClickClose(self)
    if self.Opening.IsPlaying then
        self.Opening:Skip()
        return
    end
    tool.HideView(self.Self)
end
